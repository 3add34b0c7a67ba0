// Prints one fixed line to standard output, then exits normally.
System.Console.WriteLine("hello");
