namespace Verdanta.Crates;

/// <summary>How one rank of crate looks and sounds.</summary>
public sealed class CrateSkin(CrateSkinType skinType, Colour highlightColor, Tone tone)
{
    private const float SparksPerRank = 5;

    public CrateSkinType SkinType => skinType;
    public Colour HighlightColor => highlightColor;

    /// <summary>Of the tile or ribbon that goes with the crate.</summary>
    public Tone Tone => tone;

    public Picture IconSprite => Pictures.Get($"crates/{skinType}");
    public Picture LidSprite => Pictures.Get($"crates/{skinType}Lid");
    public Picture BodySprite => Pictures.Get($"crates/{skinType}Body");
    public Picture BackWallSprite => Pictures.Get($"crates/{skinType}BackWall");

    public string SoundReveal => $"Crate/{skinType}/Reveal";
    public string SoundOpen => $"Crate/{skinType}/Open";
    public string SoundCard => $"Crate/{skinType}/Card";

    /// <summary>What surrounds the crate: the finer it is, the more it glitters.</summary>
    public Node[] CenterBoxTemplates =>
        field ??= [new Node("Glitter").With(Celebration.Glitter(SparksPerRank * (1 + (int)skinType), new(560, 440)))];
}

/// <summary>The looks of all crates.</summary>
public sealed class CrateSkinsTemplate
{
    public static CrateSkinsTemplate Shipped => Runtime.Current.Local<CrateSkinsTemplate>();

    public List<CrateSkin> Skins { get; } =
    [
        new(CrateSkinType.Wood, Colour.Hex(0xFFD98A), Tone.Green),
        new(CrateSkinType.Bronze, Colour.Hex(0xFFA860), Tone.Blue),
        new(CrateSkinType.Silver, Colour.Hex(0xA8E4FF), Tone.Purple),
        new(CrateSkinType.Gold, Colour.Hex(0xFFD83E), Tone.Red),
        new(CrateSkinType.Platinum, Colour.Hex(0xFF7A30), Tone.Gold),
    ];

    public CrateSkin? GetSkinByType(CrateSkinType type) => Skins.Find(skin => skin.SkinType == type);
}
