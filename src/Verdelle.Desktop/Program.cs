using Verdelle.Desktop;

// verdelle [options] plays the game. A subcommand (verdelle <name> ...) is a class in its own file with
// a static Run(string[] args) that returns the exit code, and gets a line in this switch.
string command = args.Length > 0 ? args[0] : "";
return command switch
{
    Verdelle.Desktop.Generate.GenerateCommand.Name => Verdelle.Desktop.Generate.GenerateCommand.Run(args[1..]),
    Verdelle.Desktop.Scripting.ScriptCommand.Name => Verdelle.Desktop.Scripting.ScriptCommand.Run(args[1..]),
    Verdelle.Desktop.Simulate.SimulateCommand.Name => Verdelle.Desktop.Simulate.SimulateCommand.Run(args[1..], Console.Out, Console.Error),
    _ => PlayCommand.Run(args),
};
