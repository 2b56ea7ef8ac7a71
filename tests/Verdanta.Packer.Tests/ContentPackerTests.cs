/*
 * Runs the content packer on small source trees written to a temporary folder and reads back what
 * it produced. Write puts a source file under "in", Pack builds "out" with the picture and
 * language checks switched on, and Packed returns an output file's text. The tests cover merging,
 * refusals that name the file and key, bundle hashes, and packing again over an earlier output.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;

namespace Verdanta.Packer.Tests;

public sealed class ContentPackerTests : IDisposable
{
    private readonly string mFolder = Directory.CreateTempSubdirectory("verdanta-pack-").FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    /// <summary>
    /// The file in config/a comes before config/b.json although it is written second, so its plot 1
    /// leads. The price 1E400 is beyond a double and must come out as it was written, which rules
    /// out parsing it to a number. The trailing remark is accepted and dropped.
    /// </summary>
    [Fact]
    public void ObjectsMergeAndArraysConcatenateInPathOrder()
    {
        Write("config/b.json", """{"farm": {"plots": [2], "price": 1E400}} // a remark""");
        Write("config/a/z.json", """{"farm": {"plots": [1], "name": "Home"}}""");
        Write("text/English/a.json", """{"Shop": {"Buy": "Buy"}}""");
        Write("text/English/b.json", """{"Shop": {"Sell": "Sell"}}""");

        Pack();

        Assert.Equal(
            """{"farm":{"plots":[1,2],"name":"Home","price":1E400}}""",
            Packed("resources/Settings/Setting.json")
        );
        Assert.Equal("""{"English":{"Shop":{"Buy":"Buy","Sell":"Sell"}}}""", Packed("resources/Languages.json"));
    }

    /// <summary>
    /// Each row adds one bad file beside a sound a.json. A key set twice is refused both across
    /// files and within one file, and an array cannot merge into an object.
    /// </summary>
    [Theory]
    [InlineData("config/b.json", """{"farm": {"price": 1}}""", @"b\.json: \$\.farm\.price is already set in .*a\.json")]
    [InlineData("config/b.json", """{"farm": []}""", @"b\.json: \$\.farm is already set in .*a\.json")]
    [InlineData("config/b.json", """{"x": 1, "x": 2}""", @"b\.json: .*'x'")]
    [InlineData("resources/Tips.json", "[1,\n2 3]", @"Tips\.json: .*LineNumber")]
    [InlineData("art/Coin.svg", """<svg width="100%" height="5"/>""", @"Coin\.svg: width")]
    public void AMistakeNamesItsFileAndKey(string file, string text, string message)
    {
        Write("config/a.json", """{"farm": {"price": 1}}""");
        Write(file, text);

        Assert.Matches(message, Assert.Throws<ContentException>(Pack).Message);
    }

    /// <summary>
    /// An empty translation counts as a missing one. The dot after the language name in the
    /// patterns stands for the path separator, whichever the platform uses.
    /// </summary>
    [Theory]
    [InlineData("""{"Shop": {}}""", @"English.a\.json: Shop\.Buy has no Spanish text")]
    [InlineData("""{"Shop": {"Buy": ""}}""", @"English.a\.json: Shop\.Buy has no Spanish text")]
    [InlineData(
        """{"Shop": {"Buy": "{price}: [#Gem]", "Sell": "Vender"}}""",
        @"Spanish.a\.json: Shop\.Sell has no English"
    )]
    [InlineData("""{"Shop": {"Buy": "[#Gem] por {precio}"}}""", @"Spanish.a\.json: Shop\.Buy has the placeholders")]
    [InlineData("""{"Shop": {"Buy": "Gema por {price}"}}""", @"Spanish.a\.json: Shop\.Buy has the placeholders")]
    [InlineData(
        """{"Shop": {"Buy": "[#Gem] por {price} {cuenta|moneda|monedas}"}}""",
        @"Spanish.a\.json: Shop\.Buy has the placeholders"
    )]
    public void ALanguageMustHaveTheKeysAndPlaceholdersOfEnglish(string spanish, string message)
    {
        // The forms of a counted noun are each language's own; the amount that chooses between them is not.
        Write("text/English/a.json", """{"Shop": {"Buy": "[#Gem] for {price} {price|coin|coins}"}}""");
        // This sound translation moves the placeholders and changes the noun forms, and must pack.
        // The refusal that follows can then only come from the text that replaces it.
        Write("text/Spanish/a.json", """{"Shop": {"Buy": "Por {price} {price|moneda|monedas}, [#Gem]"}}""");
        Pack();

        Write("text/Spanish/a.json", spanish);

        Assert.Matches(message, Assert.Throws<ContentException>(Pack).Message);
    }

    [Fact]
    public void ABundlesHashFollowsItsContentAndNotItsDates()
    {
        Write("bundles/Cove/bundle.json", """{"autoLoad": true}""");
        var wave = Write("bundles/Cove/sounds/Wave.json", "1");
        var first = PackedBundle();

        // Changing only the file's date must leave the manifest entry as it was, hash included;
        // changing its content must not.
        File.SetLastWriteTime(wave, new DateTime(2020, 1, 1));
        Assert.Equal(first, PackedBundle());
        File.WriteAllText(wave, "2");
        Assert.NotEqual(first, PackedBundle());

        Assert.Matches("""^{"bundleName":"cove","hash":"[0-9a-f]{32}","autoLoad":true}$""", first);
        using var zip = ZipFile.OpenRead(PathOf("out/bundles/cove"));
        Assert.Equal(["bundle.json", "sounds/Wave.json"], zip.Entries.Select(entry => entry.FullName));

        // Packs again on each call, so two results compare two separate runs.
        string PackedBundle()
        {
            Pack();
            return JsonNode.Parse(Packed("bundles/Manifest.json"))!["contents"]![0]!.ToJsonString();
        }
    }

    [Fact]
    public void PackingAgainDropsStaleFilesKeepsDatesAndSparesAForeignFolder()
    {
        var date = new DateTime(2020, 1, 1);
        var stale = Write("fonts/Old.txt", "old");
        Write("fonts/Kept.txt", "kept");
        Pack();
        // The old date is put on the packed copy. If the second run rewrote the unchanged file,
        // the date would move.
        File.SetLastWriteTime(PathOf("out/fonts/Kept.txt"), date);
        File.Delete(stale);

        Pack();

        Assert.False(File.Exists(PathOf("out/fonts/Old.txt")));
        Assert.Equal(date, File.GetLastWriteTime(PathOf("out/fonts/Kept.txt")));
        // The target here is the test's own folder, which holds "in" and "out" but was not packed
        // itself. With no checks passed in, the refusal must come from the packer.
        Assert.Throws<ContentException>(() => ContentPacker.Pack(PathOf("in"), mFolder, _ => []));
    }

    private string PathOf(string path) => Path.Combine(mFolder, path);

    private void Pack() =>
        ContentPacker.Pack(
            PathOf("in"),
            PathOf("out"),
            content => [.. ContentChecks.PicturesAreWellFormed(content), .. LanguageChecks.Mistakes(content)]
        );

    private string Packed(string path) => File.ReadAllText(PathOf($"out/{path}"));

    /// <summary>
    /// Overwrites an existing file, which lets a test replace a text between two runs, and returns
    /// the full path for later changes.
    /// </summary>
    private string Write(string path, string text)
    {
        var file = new FileInfo(PathOf($"in/{path}"));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
        return file.FullName;
    }
}
