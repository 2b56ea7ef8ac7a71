namespace Verdanta.Social;

/// <summary>The player's link to the social network.</summary>
public sealed class FacebookManager : BasePersistingSubManager
{
    public override int EventExecutionOrder => 6;
    public FacebookProfile? Profile { get; set; }
    public bool IsConnected => Profile is not null;
}

public sealed record FacebookProfile(string ID, string Name);
