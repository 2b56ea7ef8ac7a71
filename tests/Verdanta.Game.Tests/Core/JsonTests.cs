/*
 * Checks what the game's JSON reader and writer accept, refuse and fill in, using small private
 * classes as targets. Stall has one property for each kind of value under test, and is used both
 * for round trips and for refusals. Shelf and Pot show that a list and its items are injected
 * while they are read, and how constructors and defaults are treated.
 */
namespace Verdanta.Tests.Core;

public sealed class JsonTests : IDisposable
{
    private readonly TestGame mGame = new();

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// Texts are compared character by character, so the rows also fix what is left out: null
    /// members disappear, while a Price of zero is written. In the second row Jars has HasValue but
    /// no Value, and must come back the same way.
    /// </summary>
    [Theory]
    [InlineData("""{"Price":"0"}""")]
    [InlineData("""{"Price":"1.5E+40","Bid":"0","Coins":{"Value":"0","HasValue":true},"Jars":{"HasValue":true}}""")]
    [InlineData(
        """{"Price":"0","Jars":{"Value":3,"HasValue":true},"Note":{"Value":"2026-01-01T00:00:00Z","HasValue":true}}"""
    )]
    [InlineData(
        """{"Price":"0","Boost":{"$type":"Verdanta.ItemDecoration.State.ItemDecorationBoostState, Verdanta.Game","itemID":"Lamp"}}"""
    )]
    public void ADocumentReadsBackToItself(string json) =>
        Assert.Equal(json, mGame.Json.Serialize(mGame.Json.Deserialize<Stall>(json)));

    /// <summary>
    /// The first three rows name a class in $type that the property must not take: two foreign ones
    /// under Anything, one of them hidden as a type argument of a permitted-looking list, and a
    /// state of the wrong kind under Boost. The others have the wrong shape, break off early or are
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("""{"Anything":{"$type":"System.Text.StringBuilder, System.Private.CoreLib"}}""")]
    [InlineData(
        """{"Anything":{"$type":"Verdanta.Core.BaseListCollection`1[[System.Uri, System.Private.Uri]], Verdanta.Game","$values":[]}}"""
    )]
    [InlineData("""{"Boost":{"$type":"Verdanta.Drones.DroneState, Verdanta.Game"}}""")]
    [InlineData("""{"Price":1.5}""")]
    [InlineData("""{"Price":{}}""")]
    [InlineData("""{"Jars":3}""")]
    [InlineData("""{"Jars":{"Value":""")]
    [InlineData("")]
    public void ForeignClassesAndMisshapenValuesAreRefused(string json) =>
        Assert.ThrowsAny<JsonException>(() => mGame.Json.Deserialize<Stall>(json));

    [Fact]
    public void RecordsAndListsAreInjectedAndADefaultInTheTextIsPassedOver()
    {
        var shelf = mGame.Json.Deserialize<Shelf>("""[{"name":"Mint","Count":0}]""")!;

        Assert.Same(mGame.Json, shelf.Json);
        // The text says Count 0, yet 5 is expected: a zero is passed over, so the value set by the
        // property's initialiser stays.
        Assert.Equal(("Mint", 5, mGame.Json), (shelf[0].Name, shelf[0].Count, shelf[0].Json));
    }

    private sealed class Stall
    {
        public Currency Price { get; set; }
        public Currency? Bid { get; set; }
        public ReactiveCurrency? Coins { get; set; }
        public ReactiveInt? Jars { get; set; }
        public ReactiveProperty<string>? Note { get; set; }
        public BoostState? Boost { get; set; }
        /// <summary>
        /// Being typed as object, this accepts whatever class $type names as far as the compiler is
        /// concerned, so only the reader's own check can refuse one.
        /// </summary>
        public object? Anything { get; set; }
    }

    private sealed class Shelf : List<Pot>, IInjectable
    {
        public DependencyManager? Json { get; private set; }

        [Inject]
        public void Construct(DependencyManager json) => Json = json;
    }

    private sealed class Pot(string name) : IInjectable
    {
        /// <summary>
        /// A second constructor for the reader to choose from. If it were taken with a size of 0,
        /// the name would read "Mint 0" and not "Mint".
        /// </summary>
        public Pot(string name, int size)
            : this($"{name} {size}") { }

        public string Name => name;
        public int Count { get; set; } = 5;
        public DependencyManager? Json { get; private set; }

        [Inject]
        public void Construct(DependencyManager json) => Json = json;
    }
}
