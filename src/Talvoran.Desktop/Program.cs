// Hands the arguments to the launcher, whose result becomes the exit code.
return Talvoran.Desktop.Startup.Launcher.Run(args);
