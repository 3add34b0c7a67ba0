Console.WriteLine("Motoca benchmarks");
