namespace Verdanta.Journeys;

/// <summary>The farms on which journeys begin. Adjust one with <see cref="Setup.With(Action{PlayerState})"/>.</summary>
public static class Saves
{
    /// <summary>A fresh install.</summary>
    public static Setup New { get; } = new();

    /// <summary>The terms are accepted, the tutorial is over, every dialogue has been heard, and three plots wait to be tapped.</summary>
    public static Setup Started { get; } =
        New.With<PlayerStateManager>(
            (farm, manager) =>
            {
                farm.TermsAcceptedVersion = Get<GameSettingsManager>().DefaultLocationDefaults.TermsVersion;
                manager.TermsAccepted = true;
                farm.GoldBarTutorialShown = true;
                farm.TutorialStep.Value = TutorialSteps.Completed;
                Plant(farm, plots: 3);
                HearAll(farm);
            }
        );

    /// <summary>The market is open, and the season has earned enough to be worth the trip.</summary>
    public static Setup FirstHarvestReady { get; } =
        Started.With<PlayerStateManager>(
            (farm, manager) =>
            {
                Plant(farm, farm.HarvestSetting.HarvestPlot);
                manager.AddMoney(1e7);
                farm.MarketOpenIn.Value = farm.HarvestSetting.Timer;
            }
        );

    /// <summary>Three harvests on: nine automated plots, a high level, and plenty of every currency.</summary>
    public static Setup Late { get; } =
        Started.With<PlayerStateManager>(
            (farm, manager) =>
            {
                foreach (var earnings in new[] { 1e9, 1e12, 1e15 })
                {
                    manager.AddMoney(earnings);
                    manager.DoHarvest();
                    Plant(farm, plots: 9);
                }
                foreach (var plot in farm.Plots)
                {
                    plot.PlotBusinessState!.AddLevels(49);
                    Automate(plot);
                }
                farm.PlayerLevel = 30;
                farm.PlayerXP = farm.CurrentXPLevel.Experience;
                manager.AddMoney(1e18);
                manager.AddGems(5000);
                manager.AddMetacurrency(5000);
            }
        );

    /// <summary>The late farm with every button of the screen shown: its gold bars counted and its strains collected.</summary>
    public static Setup LateWithEverything { get; } =
        Late.With(farm =>
        {
            farm.Metacurrency.Value = 30;
            farm.JarCropsCollectionUnlocked = true;
        });

    /// <summary>A manager of the current game.</summary>
    public static TManager Get<TManager>() => ProjectContext.Instance!.DiContainer.Resolve<TManager>();

    /// <summary>Marks a location's dialogues as heard, so that only the exceptions can still play.</summary>
    public static void HearAll(GrowLocationState location, params string[] except)
    {
        var heard = location.LocationSettings.NarrativeSettings.Select(line => line.TriggerEvent).Except(except);
        JsonConvert.PopulateObject(
            JsonConvert.SerializeObject(new { triggerEvents = heard }),
            location.NarrationState,
            new() { ObjectCreationHandling = ObjectCreationHandling.Replace }
        );
    }

    /// <summary>Puts the plainest strain on each of the first plots that is still locked, free of charge.</summary>
    public static void Plant(GrowLocationState farm, int plots)
    {
        var settings = farm.LocationSettings;
        foreach (var plot in farm.Plots.Take(plots).Where(plot => !plot.IsUnlocked.Value))
        {
            var strain = settings.Businesses.First(strain =>
                strain.PlotSupported == plot.Index && !strain.RequiresUnlock
            );
            farm.BusinessStates.GetByKey(strain.Key);
            plot.PlotBusinessState = PlotBusinessState.Create(
                Get<DependencyManager>(),
                settings.Plots.GetByIndex(plot.Index)!,
                strain
            );
            plot.IsUnlocked.Value = true;
        }
        farm.RefreshPlots();
    }

    /// <summary>Applies the plot's coin cards up to the one that automates it.</summary>
    public static void Automate(PlotState plot)
    {
        foreach (var card in plot.PlotBusinessState!.PlotSetting!.CoinCards.TakeWhile(_ => !plot.AutoProduce))
            Get<PlayerStateManager>().AddCard(card);
    }
}
