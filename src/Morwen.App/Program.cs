// The value AppCommands.Run returns becomes the exit code of the process.
return Morwen.App.Cli.AppCommands.Run(args);
