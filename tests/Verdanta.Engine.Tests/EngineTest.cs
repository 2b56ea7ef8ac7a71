/*
 * Gives each test its own engine: xUnit builds a new instance per test, so the constructor enters
 * a fresh game, Show puts nodes into its active scene, and Run or Frames steps it. Dispose leaves
 * the scope, disposes the game and only then checks the log, so errors logged during shutdown
 * count too.
 */
using Microsoft.Extensions.Logging;

namespace Verdanta.Engine.Tests;

/// <summary>A running engine with an empty scene and a 1920 × 1080 screen. A logged error fails the test unless taken.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly ErrorLog mErrors = new();
    private readonly Runtime.Scope mScope;

    protected EngineTest()
    {
        Game = new Runtime(new() { Logger = mErrors, Seed = 1 });
        Game.Camera.ScreenSize = Camera.DesignSize;
        mScope = Game.Enter();
    }

    protected Runtime Game { get; }

    public void Dispose()
    {
        mScope.Dispose();
        Game.Dispose();
        Assert.Empty(mErrors.Messages);
    }

    private sealed class ErrorLog() : LineLogger(LogLevel.Error)
    {
        public List<string> Messages { get; } = [];

        protected override void Write(LogLevel level, string message, Exception? exception) => Messages.Add(message);
    }

    protected Node Show(Node node)
    {
        node.SetParent(Game.Scenes.Active);
        return node;
    }

    protected void Run(double seconds, double frame = 1 / 64d)
    {
        // Steps whole frames, so 1.1 s takes 71 steps of 1/64; the tolerance stops rounding
        // residue from adding one.
        for (; seconds > 1e-9; seconds -= frame)
            Game.Step(frame);
    }

    protected void Frames(int count = 1) => Run(count / 64d);

    protected string[] TakeErrors()
    {
        string[] errors = [.. mErrors.Messages];
        mErrors.Messages.Clear();
        return errors;
    }
}
