// The window and loop arrive with the raylib backend; until then the executable only starts.
Console.WriteLine("Strongbox");
