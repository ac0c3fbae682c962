/*
 * Passes the command line and the console's two output streams to SoundCommand.Run, whose result
 * becomes the process exit code.
 */
using Verdelle.Sound;

return SoundCommand.Run(args, Console.Out, Console.Error);
