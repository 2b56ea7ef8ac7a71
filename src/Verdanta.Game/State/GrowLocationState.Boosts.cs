/*
 * Manages the timed boosts of a location and the purchase of gem cards. GetBoost finds or creates
 * a boost and brings its booster in line with the settings, AddBoostTime extends it, and EffectOf
 * tells what it is worth in the present scene. FindBoost only looks, so reading IsMusicPlaying
 * adds nothing to the saved list. Gem cards are counted by title and passed to the player state
 * manager, where a bundle goes in card by card and is reported as one analytics event.
 */
namespace Verdanta.State;

// Timed boosts and gem cards.
public partial class GrowLocationState
{
    [JsonProperty("boosts")]
    private BoostStateCollection? mBoosts;

    /// <summary>
    /// Keyed by the card's title, so a card whose title changes starts again from zero.
    /// </summary>
    [JsonProperty("gemOfferBundlePurchaseCount")]
    private Dictionary<string, int>? mGemCardPurchaseCount;

    public BoostStateCollection Boosts => mBoosts ??= [];

    /// <summary>The band or the turntable is playing.</summary>
    public bool IsMusicPlaying =>
        FindBoost(BoostTypes.Music) is { IsActive: true } || FindBoost(BoostTypes.Turntable) is { IsActive: true };

    protected Dictionary<string, int> GemCardPurchaseCount => mGemCardPurchaseCount ??= [];

    /// <summary>This location's boost of a kind, made when missing, with the booster that is configured now.</summary>
    public BoostState GetBoost(BoostTypes key)
    {
        var boost = FindBoost(key);
        // The new boost has no booster yet; the comparison below finds its neutral default and
        // replaces it with the configured one.
        if (boost is null)
            Boosts.Add(boost = new BoostState(key, null));

        var parameters = LocationSettings.GetBoostParameters(key);
        var configured = new BoostEffect(parameters.BoostType, parameters.BoostEffect);
        // Compares by value, so a new booster is made only when the settings differ from what the
        // boost holds, and repeated calls leave it alone.
        if (configured != new BoostEffect(boost.DefaultBoost.BoosterType, boost.DefaultBoost.BoosterEffect))
            boost.SetDefaultBoost(configured.ToBooster());
        return boost;
    }

    /// <inheritdoc cref="IsMusicPlaying"/>
    public Observable<bool> ObserveMusicPlaying() =>
        GetBoost(BoostTypes.Music)
            .IsActiveReactive.CombineLatest(
                GetBoost(BoostTypes.Turntable).IsActiveReactive,
                (band, turntable) => band || turntable
            );

    /// <summary>Starts a boost, or extends it by one activation.</summary>
    public BoostState AddBoostTime(BoostTypes key)
    {
        var seconds = LocationSettings.GetBoostParameters(key).BoostTime;
        var boost = GetBoost(key);
        boost.AddTime(seconds);
        // The seconds of each activation add up, but the turntable's limit before a forced end is
        // set back to its full length rather than extended. Lights report the added seconds to the
        // achievements.
        if (key == BoostTypes.Turntable)
            boost.SetTimeBeforeForceEnd(LocationSettings.Defaults.TurntableBoostMaxTimeForceEnd);
        else if (key == BoostTypes.Lights)
            mAchievementManager.Processor.OnLedBoost(seconds);
        return boost;
    }

    public Booster ActiveBoostWithMultiplyer(BoostState boostState) => EffectOf(boostState).ToBooster();

    public int GetGemCardPurchaseCount(GlobalGemCardSetting card) => GemCardPurchaseCount.GetValueOrDefault(card.Title);

    public void AddGemCardPurchaseCount(GlobalGemCardSetting card) =>
        GemCardPurchaseCount[card.Title] = GetGemCardPurchaseCount(card) + 1;

    /// <summary>Counts and applies a gem card that has been paid for.</summary>
    public void AddGemCard(GlobalGemCardSetting card)
    {
        AddGemCardPurchaseCount(card);
        if (card.Booster?.BoosterType == BoosterTypes.GemOfferBundle)
            AddGemOfferBundle(card);
        else
            PlayerStateManager.AddCard(card);
    }

    /// <summary>
    /// Returns the first boost of that kind, or null. Use GetBoost where a missing one should be
    /// created and saved.
    /// </summary>
    internal BoostState? FindBoost(BoostTypes key)
    {
        foreach (var boost in Boosts)
        {
            if (boost.Key == key)
                return boost;
        }
        return null;
    }

    internal BoostEffect EffectOf(BoostState boost)
    {
        // While the planting interface is open the turntable counts as a factor of 1, whatever its
        // boosters say. Without a game scene this case does not apply.
        if (
            boost.Key == BoostTypes.Turntable
            && mStageManager.GameScene?.GameInterface.Value == GameInterfaceType.Planting
        )
            return new(BoosterTypes.Profit, 1);

        // A boost that was read from the save has no booster yet, and would run out unpaid.
        if (boost.DefaultBoost.BoosterType == BoosterTypes.None && boost == FindBoost(boost.Key))
            GetBoost(boost.Key);
        // Read after the refresh above, which sets the booster on this same object: the condition
        // lets through only the boost that the list holds for its key.
        return boost.ActiveEffect;
    }

    private void AddGemOfferBundle(GlobalGemCardSetting bundle)
    {
        var fields = new Dictionary<string, object?>();
        var gemCards = GameSettingsManager.CurrentLocationSettings.GemCardSettingCollection;
        foreach (var boosterText in bundle.BundledBoosters ?? [])
        {
            // Bundled cards are found by the text form of their booster. A text without a match is
            // logged and skipped, so the rest of the bundle is still applied.
            if (gemCards.Find(card => card.Booster?.ToString() == boosterText) is not { Booster: { } booster } bundled)
            {
                Diagnostics.LogError2("Failed to find bundled boost: " + boosterText);
                continue;
            }

            PlayerStateManager.AddCard(
                bundled,
                sendToAnalytics: false,
                data =>
                {
                    // The booster type goes in front of each name, so that equal names from cards
                    // of different types do not overwrite each other in the shared event.
                    foreach (var (name, value) in data)
                        fields[$"{booster.BoosterType}_{name}"] = value;
                }
            );
        }

        // Describes the bundle itself, next to the prefixed values of its cards. This one event
        // stands in for those of the cards, which are added with their own analytics turned off.
        fields["Title"] = mLocalizationManager.Resolve(bundle.Title);
        fields["Description"] = mLocalizationManager.Resolve(bundle.Text);
        fields["Price"] = bundle.Price?.ToString(true);
        fields["Icon"] = bundle.IconKey;
        mAnalyticsManager.SendEvent("GemOfferBundlePurchased", fields);
    }
}
