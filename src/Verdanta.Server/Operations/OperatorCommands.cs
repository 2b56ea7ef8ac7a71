/*
 * Builds the operator's subcommands and ties each to one or more calls on Operator. A private
 * method per command declares its arguments and options, then hands Acting a callback that reads
 * the parsed values and makes the call. Acting adds the shared database option and opens the store
 * for the length of that callback. Callbacks run only when their command is invoked, so checks
 * made in them, such as Split's on KIND=VALUE texts, throw a FormatException after the store is
 * opened but before Operator is called.
 */
using System.CommandLine;
using System.Globalization;

namespace Verdanta.Server.Operations;

/// <summary>The operator's subcommands. They work on the database directly, whether or not a server is running.</summary>
internal sealed class OperatorCommands(Option<string> database)
{
    /// <summary>
    /// One instance serves gift, saves, restore and block, because a callback looks a value up by
    /// the same object that was added to its command.
    /// </summary>
    private readonly Argument<string> mPlayer = new("player") { Description = "The player's id" };

    public Command[] All() => [Gift(), Saves(), Restore(), Code(), MinVersion(), Block()];

    private Command Gift()
    {
        // The kinds shown in the help come from the same enum values that Split checks against
        // below, so the two lists must be changed together.
        var items = Rewards("items", "KIND=COUNT, such as Coin=1E+6 or WoodCrate=2.", Enum.GetValues<GiftType>());
        var title = Text("--title", "The heading of the popup", "A gift for you!");
        var message = Text("--message", "The text of the popup", "With love from the Verdanta team.");
        var location = new Option<string>("--location") { Description = "A location other than the main farm" };
        // The player stands before the items because arguments are filled in the order they are
        // added, and items takes as many as follow. "Coin=1E+6" becomes the kind Coin with the
        // text "1E+6"; the value is passed on as text, not as a number.
        return Acting(
            new("gift", "Leave a gift for a player") { mPlayer, items, title, message, location },
            (server, line) =>
                server.SendGiftAsync(
                    line.GetRequiredValue(mPlayer),
                    new Gift(
                        line.GetRequiredValue(title),
                        line.GetRequiredValue(message),
                        [
                            .. line.GetRequiredValue(items)
                                .Select(item => Split(item, Enum.GetValues<GiftType>()))
                                .Select(item => new GiftItem(item.Kind, item.Value)),
                        ],
                        line.GetValue(location)
                    )
                )
        );
    }

    /// <summary>
    /// Has two modes: with --print it writes the contents of one save and stops, otherwise it
    /// writes one line for each save listed.
    /// </summary>
    private Command Saves()
    {
        var print = new Option<string>("--print") { Description = "Print the save with this id instead" };
        return Acting(
            new("saves", "List a player's stored farm and the saves that were kept") { mPlayer, print },
            async (server, line) =>
            {
                var output = line.InvocationConfiguration.Output;
                if (line.GetValue(print) is { } id)
                {
                    var gameData = await server.ReadSaveAsync(line.GetRequiredValue(mPlayer), id);
                    output.WriteLine(Printable.Of(gameData, keepLayout: true));
                    return;
                }
                foreach (var save in await server.ListSavesAsync(line.GetRequiredValue(mPlayer)))
                {
                    var reason = save.Offered ? $"{save.Reason}, offered for restore" : save.Reason;
                    output.WriteLine(
                        $"{save.Id, -32}  {save.Time:u}  level {save.Level}, season {save.Season}  {reason}  {Printable.Of(save.Device)}"
                    );
                }
            }
        );
    }

    private Command Restore()
    {
        // The default lets GetRequiredValue succeed when the option is left out, so a bare
        // "restore PLAYER" offers Operator.CurrentSave of that same player.
        var save = Text("--save", "An id that the saves command lists", Operator.CurrentSave);
        var from = new Option<string>("--from") { Description = "The player whose save it is, if another's" };
        var file = new Option<FileInfo>("--file") { Description = "A file with the save's JSON, instead" };
        var title = Text("--title", "The heading of the prompt", "We found your farm");
        var message = Text("--message", "The text of the prompt", "Load it in place of the one on this device?");
        return Acting(
            new("restore", "Offer a player a save at their next start") { mPlayer, save, from, file, title, message },
            async (server, line) =>
            {
                var (player, heading, text) = (
                    line.GetRequiredValue(mPlayer),
                    line.GetRequiredValue(title),
                    line.GetRequiredValue(message)
                );
                // A file takes precedence: --save and --from are then not read at all. If the file
                // cannot be read, the exception comes before anything is offered. Without a file,
                // the save is looked up under --from, or under the receiving player when that is
                // absent.
                if (line.GetValue(file) is { } path)
                    await server.OfferRestoreAsync(player, await File.ReadAllTextAsync(path.FullName), heading, text);
                else
                    await server.OfferListedSaveAsync(
                        player,
                        line.GetValue(from) ?? player,
                        line.GetRequiredValue(save),
                        heading,
                        text
                    );
            }
        );
    }

    private Command Code()
    {
        var name = new Argument<string>("code") { Description = "What players type" };
        // The help lists CodeReward.Kinds, the same list that ReadReward accepts, and not the gift
        // kinds.
        var rewards = Rewards("rewards", "KIND=VALUE[:MINIMUM], such as Gems=20 or Coins=600:5000.", CodeReward.Kinds);
        var location = new Option<string>("--location") { Description = "The only location where it works" };
        var player = new Option<string>("--player") { Description = "The only player who may use it" };
        var expires = new Option<string>("--expires")
        {
            Description = "When it stops working (UTC), such as 2030-01-31",
        };
        // An expiry without an offset is taken as UTC, so 2030-01-31 means 00:00 UTC at the start
        // of that day, not its end. A text with its own offset keeps it. The invariant culture
        // makes the reading the same on every machine: 01/02/2030 is the second of January.
        // Leaving the option out gives null.
        return Acting(
            new("code", "Add or change a community code") { name, rewards, location, player, expires },
            (server, line) =>
                server.AddCodeAsync(
                    new CommunityCode(
                        line.GetRequiredValue(name),
                        [.. line.GetRequiredValue(rewards).Select(ReadReward)],
                        line.GetValue(location),
                        line.GetValue(player),
                        line.GetValue(expires) is { } time
                            ? DateTimeOffset.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
                            : null
                    )
                )
        );
    }

    private Command MinVersion()
    {
        var version = new Argument<string>("version") { Description = "Such as 1.2.0, or none" };
        // Only the exact lower-case "none" gives null, for which MinimumVersion.WriteAsync deletes
        // the setting. Version.TryParse needs at least two parts, so "1.2" is accepted while "1"
        // and "None" end in the FormatException.
        return Acting(
            new("min-version", "Send games older than a version to the update prompt") { version },
            (server, line) =>
                server.SetMinimumVersionAsync(
                    line.GetRequiredValue(version) switch
                    {
                        "none" => null,
                        var text when Version.TryParse(text, out var minimum) => minimum,
                        var text => throw new FormatException($"\"{text}\" is not a version"),
                    }
                )
        );
    }

    private Command Block()
    {
        var lift = new Option<bool>("--lift") { Description = "Let the player back in" };
        // The option counts as false when it is absent, so a plain "block" passes true and
        // "--lift" passes false.
        return Acting(
            new("block", "Keep a player out of tournaments") { mPlayer, lift },
            (server, line) => server.SetTournamentBlockAsync(line.GetRequiredValue(mPlayer), !line.GetValue(lift))
        );
    }

    /// <summary>
    /// Each command is finished here, so a new one needs only its own symbols and a callback.
    /// </summary>
    private Command Acting(Command command, Func<Operator, ParseResult, Task> action)
    {
        command.Add(database);
        command.SetAction(
            async (line, _) =>
            {
                // The store is disposed as soon as the action's task ends. A callback must
                // therefore return or await all its work; anything left running would lose its
                // database.
                using var store = Database.At(line.GetRequiredValue(database));
                await action(new Operator(store, TimeProvider.System), line);
            }
        );
        return command;
    }

    /// <summary>
    /// The factory supplies the usual text when the option is omitted, which is why callers may use
    /// GetRequiredValue on it.
    /// </summary>
    private static Option<string> Text(string name, string description, string usual) =>
        new(name) { Description = description, DefaultValueFactory = _ => usual };

    /// <summary>
    /// The arity makes the parser refuse a command line with no reward and gather several, such as
    /// "Coin=5 WoodCrate=2", into one array.
    /// </summary>
    private static Argument<string[]> Rewards<TKind>(string name, string form, IEnumerable<TKind> kinds)
        where TKind : struct, Enum =>
        new(name) { Arity = ArgumentArity.OneOrMore, Description = $"{form} Kinds: {string.Join(", ", kinds)}" };

    private static CodeReward ReadReward(string text)
    {
        var (kind, value) = Split(text, CodeReward.Kinds);
        // "Coins=600:5000" has exactly two parts and gives the factor 600 with the minimum 5000;
        // "Gems=20" has one and is passed without a minimum.
        return value.Split(':') is [var factor, var minimum] ? new(kind, factor, minimum) : new(kind, value);
    }

    /// <summary>
    /// Needs exactly one equals sign and a value that is not empty, so "Coin=" and "Coin=1=2" are
    /// refused, while "coin=5" passes because case is ignored. Enum.TryParse also reads plain
    /// numbers and kinds outside the list, so the Contains check is what keeps the result to the
    /// kinds given.
    /// </summary>
    private static (TKind Kind, string Value) Split<TKind>(string text, IEnumerable<TKind> kinds)
        where TKind : struct, Enum =>
        text.Split('=') is [var name, { Length: > 0 } value]
        && Enum.TryParse(name, ignoreCase: true, out TKind kind)
        && kinds.Contains(kind)
            ? (kind, value)
            : throw new FormatException($"\"{text}\" is not KIND=VALUE with one of: {string.Join(", ", kinds)}");
}
