/*
 * Hands the command-line arguments to GameProgram.Run, whose result becomes the exit code.
 */
using Gloomhold.Desktop;

return GameProgram.Run(args);
