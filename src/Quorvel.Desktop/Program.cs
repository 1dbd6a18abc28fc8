/*
 * Runs the whole game through PlayerStart, whose result becomes the exit code.
 */
using Quorvel.Desktop;

// Zero also covers a second copy that found the data folder locked.
return PlayerStart.Run(args);
