/*
 * Gathers the tools under one root command and exits with the code of the one chosen.
 */
using System.CommandLine;
using Verdanta.Tools;

RootCommand tools = new("Tools for working on Verdanta.")
{
    PackCommand.Create(),
    GalleryCommand.Create(),
    BalanceCommand.Create(),
    BenchCommand.Create(),
    SoakCommand.Create(),
    WindowBench.CreateLaunchCommand(),
};
return tools.Parse(args).Invoke();
