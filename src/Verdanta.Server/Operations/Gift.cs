namespace Verdanta.Server.Operations;

/// <summary>An operator's present. Without a location it is for the main farm.</summary>
public sealed record Gift(string Title, string Message, IReadOnlyList<GiftItem> Items, string? Location = null);

/// <summary>The count is an amount, or the key of a strain.</summary>
public sealed record GiftItem(GiftType Type, string Count);
