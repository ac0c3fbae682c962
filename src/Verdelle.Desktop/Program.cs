using Verdelle.Desktop.CommandLine;

// verdelle [options] plays the game; verdelle script and verdelle generate are the other commands.
return VerdelleCommandLine.Run(args);
