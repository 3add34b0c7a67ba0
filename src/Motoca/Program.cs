Console.WriteLine("Motoca");
