// Hands the arguments to ServerCommandLine and exits with its result.
return await Verdanta.Server.ServerCommandLine.RunAsync(args, Console.Out, Console.Error);
