/*
 * Checks that components get their dependencies before their start-up hook runs, and that managers
 * hear game events in the order they declare. The first test loads a scene whose installer
 * supplies a Shed, lets a Spade record what it knew in OnInit, then changes the scene to see the
 * binding go. The second installs two listeners that write into one shared list, so the order of
 * the list is the order of delivery.
 */
namespace Verdanta.Tests.Core;

public sealed class InjectionTests
{
    [Fact]
    public void ASceneIsInjectedBeforeItsHooksAndItsBindingsGoWithIt()
    {
        using var game = new TestGame();
        game.Runtime.Scenes.Register("Empty", () => new Node());
        game.Runtime.Scenes.Register(
            "Shed",
            () =>
            {
                // The one Shed is handed to the installer and also placed on the node below, so
                // the object to be injected and the component in the scene are the same instance.
                var installer = new ShedInstaller { Scene = new Shed() };
                return new Node()
                    .With(new SceneContext { Installer = installer })
                    .With(installer)
                    .With(installer.Scene)
                    .Holding(new Node().With(new Spade()));
            }
        );
        game.Runtime.Scenes.Load("Shed");
        game.Frame();

        var placed = game.Runtime.Scenes.Active.Find<Spade>()!;
        var cloned = game.Container.InstantiateTemplateForComponent<Spade>(placed);
        // The pair was taken inside OnInit, so a Spade injected only afterwards would show nulls
        // here, whether it came with the scene or from the template.
        Assert.All([placed, cloned], spade => Assert.Equal((game.Get<Shed>(), game.Json), spade.KnownAtInit));
        // A template that something keeps hidden just now is copied as it is switched: the hold stays behind with it.
        using (placed.Node.KeepHidden())
            Assert.True(game.Container.InstantiateTemplate(placed.Node).IsActive);

        game.Runtime.Scenes.Load("Empty");
        game.Frame();
        var error = Assert.Throws<InvalidOperationException>(game.Container.Instantiate<Spade>);
        Assert.Equal($"Invalid Type Binding: {typeof(Shed).FullName}", error.Message);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ManagersHearEventsInTheirOrderAndAResumeOnlyAfterAPause()
    {
        using var runtime = new Runtime(new());
        using var scope = runtime.Enter();
        List<string> heard = [];
        // The late listener stands first in the list. With orders 30 and -1, the expected text can
        // come only from sorting by EventExecutionOrder.
        GameInstaller.Install(
            [new Listener("late", 30, heard), new Listener("early", -1, heard), .. ManagerRegistry.Components()],
            ManagerRegistry.Assets()
        );

        // Nothing has been paused yet, so this call must add nothing to the list; the resumed
        // entries come from the third call.
        runtime.SetPaused(false);
        runtime.SetPaused(true);
        runtime.SetPaused(false);

        Assert.Equal(
            "early started, late started, early pausing, late pausing, early paused, late paused, early resumed, late resumed",
            string.Join(", ", heard)
        );
    }

    private sealed class Shed : Component;

    private sealed class ShedInstaller : SceneInstaller<Shed>;

    private class Tool : Component, IInjectable
    {
        protected DependencyManager? Json { get; private set; }

        [Inject]
        public void Construct(DependencyManager json) => Json = json;
    }

    private sealed class Spade : Tool
    {
        private Shed? mShed;

        public (Shed?, DependencyManager?) KnownAtInit { get; private set; }

        /// <summary>
        /// Overloads the Construct of Tool and does not replace it. A Spade is complete only when
        /// both have run, the inherited one for Json and this one for the Shed.
        /// </summary>
        [Inject]
        public void Construct(Shed shed) => mShed = shed;

        protected override void OnInit() => KnownAtInit = (mShed, Json);
    }

    private sealed class Listener(string name, int order, List<string> heard) : BasePersistingSubManager
    {
        public override int EventExecutionOrder => order;

        public override void OnGameStarted() => heard.Add($"{name} started");

        public override void OnGamePausing() => heard.Add($"{name} pausing");

        public override void OnGamePaused() => heard.Add($"{name} paused");

        public override void OnGameResumed() => heard.Add($"{name} resumed");
    }
}
