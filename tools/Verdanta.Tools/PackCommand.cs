/*
 * Declares the pack command, which hands the authored content and its destination to
 * ContentPacker. Both defaults are found through Repository, so they do not depend on the working
 * directory when the tool runs inside the working copy.
 */
using System.CommandLine;
using Verdanta.Packer;

namespace Verdanta.Tools;

internal static class PackCommand
{
    public static Command Create()
    {
        var target = new Argument<string>("DIR")
        {
            Description = "Where the packed content goes.",
            DefaultValueFactory = _ => Repository.PathOf("artifacts/content"),
        };
        var source = new Option<string>("--from")
        {
            Description = "The authored content.",
            DefaultValueFactory = _ => Repository.PathOf("content"),
        };
        var command = new Command("pack", "Check and pack the content, as every build does.") { target, source };
        command.SetAction(given => ContentPacker.Run(given.GetRequiredValue(source), given.GetRequiredValue(target)));
        return command;
    }
}
