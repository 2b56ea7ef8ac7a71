/*
 * Builds the command tree, runs the command that the arguments name and returns the exit code of
 * the process. Serve describes the "serve" command and passes its options to ServeAsync, which
 * checks the secret, the addresses and the content folder before it touches the database, then
 * upgrades the schema, listens, and waits until it is told to stop. The operator's subcommands
 * hang from the same root. Failures of the kinds listed in RunAsync end as one line on the error
 * writer and exit code 1; other exceptions reach the caller.
 */
using System.CommandLine;
using System.Data.Common;
using Microsoft.Extensions.Logging;

namespace Verdanta.Server;

/// <summary>The server as a program of its own: "serve", and the operator's subcommands.</summary>
public static class ServerCommandLine
{
    public static async Task<int> RunAsync(string[] arguments, TextWriter output, TextWriter errors)
    {
        // The commands share this one object, because a parsed value is looked up by its option
        // object.
        var database = new Option<string>("--database")
        {
            Description = "A SQLite file, or a PostgreSQL connection string (Host=...;Database=...)",
            Required = true,
        };
        var root = new RootCommand("The Verdanta server") { Serve(database) };
        foreach (var command in new OperatorCommands(database).All())
            root.Add(command);

        try
        {
            // The library's own exception handler is off, or it would swallow the exceptions that
            // the catch below turns into a message. After a stop signal the running command has
            // ten seconds to finish.
            return await root.Parse(arguments)
                .InvokeAsync(
                    new InvocationConfiguration
                    {
                        Output = output,
                        Error = errors,
                        EnableDefaultExceptionHandler = false,
                        ProcessTerminationTimeout = TimeSpan.FromSeconds(10),
                    }
                );
        }
        catch (Exception error)
            when (error
                    is Refusal
                        or FormatException
                        or ArgumentException
                        or IOException
                        or InvalidDataException
                        or DbException
            )
        {
            errors.WriteLine(Printable.Of(error.Message));
            return 1;
        }
    }

    private static Command Serve(Option<string> database)
    {
        // The default is a loopback address, so other machines can reach the server only when the
        // operator names another.
        var urls = new Option<string>("--urls")
        {
            Description = "The http addresses to listen on, separated by semicolons",
            DefaultValueFactory = _ => "http://127.0.0.1:8420",
        };
        // The default lies beside the program, whatever the working directory is.
        var content = new Option<string>("--content")
        {
            Description = "The packed content",
            DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, "content"),
        };
        var command = new Command("serve", "Serve players until stopped") { database, urls, content };
        command.SetAction(
            (line, stop) =>
                ServeAsync(
                    line.GetRequiredValue(database),
                    line.GetRequiredValue(urls).Split(';'),
                    line.GetRequiredValue(content),
                    line.InvocationConfiguration.Output,
                    stop
                )
        );
        return command;
    }

    private static async Task ServeAsync(
        string location,
        string[] urls,
        string content,
        TextWriter output,
        CancellationToken stop
    )
    {
        // The secret comes from the environment and not from an option; a blank value counts as
        // unset.
        var secret = Environment.GetEnvironmentVariable(ServerAddress.SecretVariable);
        if (string.IsNullOrWhiteSpace(secret))
            throw new ArgumentException(
                $"Set {ServerAddress.SecretVariable} to the secret that your players' games use."
            );
        if (!Array.TrueForAll(urls, url => url.StartsWith("http://", StringComparison.Ordinal)))
            throw new ArgumentException(
                "The server listens on http addresses only. Put a proxy in front of it for TLS."
            );
        if (!Directory.Exists(content))
            throw new DirectoryNotFoundException($"There is no content at {content}.");

        using var logs = LoggerFactory.Create(logging => logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning));
        var database = Database.At(location);
        using var server = new EmbeddedServer(database, content, secret, TimeProvider.System, logs);
        // Better to fail now than at the first player's request.
        Calendar.Load(Path.Combine(content, Calendar.Folder));
        // A schema newer than this server knows throws InvalidDataException here, before any
        // address is opened.
        await database.UpgradeAsync();

        foreach (var address in server.Listen(urls))
            output.WriteLine($"Listening on {address}");
        // Cancellation ends this wait without an exception, so the method returns normally, the
        // server and then the logs are disposed, and the exit code is 0.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
