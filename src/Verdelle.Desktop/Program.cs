System.Console.WriteLine("Verdelle");
