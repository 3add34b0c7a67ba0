Console.WriteLine("Motoca room server");
