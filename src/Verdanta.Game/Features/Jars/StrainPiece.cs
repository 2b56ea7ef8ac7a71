namespace Verdanta.Jars;

/// <summary>One cell of a strain's picture, on the background of the rarity that it counts towards.</summary>
public sealed class StrainPiece : BaseComponent
{
    /// <summary>Whichever grid it is cut from, a piece is drawn this large.</summary>
    public const float Size = PictureSize * 2 / 3;

    private const float PictureSize = 240;
    private const float Rim = 7;

    public Node PieceMask = null!;
    public Image PieceContainer = null!;
    public Image PieceWeedIcon = null!;

    /// <summary>The cells along one side of the picture.</summary>
    public int Side { get; private set; } = 1;

    /// <summary>The middle of the cell from the middle of the picture, as a share of its size.</summary>
    public Vector2 Cell { get; private set; }

    public static Node View()
    {
        var piece = new StrainPiece();
        var picture = Icon((Picture?)null, PictureSize)
            .As(out piece.PieceContainer)
            .Holding(Icon((Picture?)null, 220).As(out piece.PieceWeedIcon));
        piece.PieceMask = new Node("Mask") { Masks = true }.Holding(picture);
        return new Node("Piece")
            .Holding(Edge(Palette.Ink, 2 * Rim), Edge(Palette.Paper, Rim), piece.PieceMask)
            .With(piece);

        static Node Edge(Colour colour, float width) =>
            Box(Size + 2 * width, Size + 2 * width).With(new Panel { Tint = colour, CornerRadius = 2 * width });
    }

    public void Cut(BusinessGachaPiece piece, Picture? strain)
    {
        Side = piece.CollectionIndexes.Count is (4 or 9 or 16) and var count ? (int)Math.Sqrt(count) : 1;
        var (row, column) = Math.DivRem(Side == 1 ? 0 : piece.CollectionIndexes.IndexOf(piece.PieceIndex), Side);
        Cell = new((column + 0.5f) / Side - 0.5f, 0.5f - (row + 0.5f) / Side);
        PieceMask.Sized(PictureSize / Side, PictureSize / Side).Scaled(Size * Side / PictureSize);
        PieceContainer.Node.Position = -Cell * PictureSize;
        PieceContainer.Picture = BusinessSelectionItem.BackgroundOf(piece.Rarity);
        PieceWeedIcon.Picture = strain;
    }
}
