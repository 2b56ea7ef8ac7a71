namespace Verdanta.Achievements;

/// <summary>Hears what the player does and counts it towards achievements.</summary>
public sealed class AchievementProcessor
{
    public void OnMoneyAdded(Currency coins) { }

    public void OnCashAdded(Currency cash) { }

    public void OnGemsSpent(Currency gems) { }

    public void OnHarvest() { }

    public void OnBakeSalePurchased() { }

    public void OnCollectEventStrains() { }

    public void OnWoodOpenCrate() { }

    public void OnBronzeOpenCrate() { }

    public void OnSilverOpenCrate() { }

    public void OnGoldOpenCrate() { }

    public void OnFireOpenCrate() { }

    public void OnDogTap() { }

    public void OnDjActivated() { }

    public void OnCollectCoinsInDj() { }

    public void OnLightsActivated() { }

    public void OnLedBoost(float boostTime) { }

    public void OnStrainUnlocked(BusinessTreeTypes businessTreeType) { }

    public void OnGrowGoalCleared() { }

    public void OnGiftReceived() { }
}
