/*
 * Passes the arguments and both console streams to ArtCommand and exits with its result.
 */
using Verdelle.Art;

return ArtCommand.Run(args, Console.Out, Console.Error);
