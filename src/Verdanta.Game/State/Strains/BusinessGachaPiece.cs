namespace Verdanta.State;

/// <summary>What came out of a jar.</summary>
public sealed class BusinessGachaPiece
{
    public required string BusinessKey { get; init; }
    public int PieceIndex { get; init; }

    /// <summary>The player owned this piece already.</summary>
    public bool Have { get; init; }
    public BusinessTreeTypes Rarity { get; init; }

    /// <summary>All pieces of the tier that this one belongs to.</summary>
    public List<int> CollectionIndexes { get; init; } = [];

    /// <summary>No strain had a tier left to draw from.</summary>
    public bool MaxedOut { get; init; }
}

/// <summary>A piece's place in its strain's row, and whether the player owns it.</summary>
public sealed record GachaPieceIndexer(int Index, bool Have);
