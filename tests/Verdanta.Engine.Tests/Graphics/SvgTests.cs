/*
 * Compares the engine's own drawing of the shipped SVG pictures with that of Svg.Skia, byte by
 * byte at half size. Pictures come from loose files and from zipped bundles, and a failure names
 * the path of the picture. A separate test covers a document that refers to itself.
 */
using System.IO.Compression;
using SkiaSharp;
using Svg.Skia;

namespace Verdanta.Engine.Tests;

public sealed class SvgTests
{
    private const float Zoom = 0.5f;
    private const int Noticeable = 40;

    [Fact]
    public void EveryShippedPictureLooksAsAGeneralReaderDrawsIt()
    {
        var pictures = ShippedPictures().ToList();

        // Assert.All passes on an empty list, so this proves that bundles were found and read.
        Assert.Contains(pictures, picture => picture.Path.StartsWith("bundles/"));
        Assert.All(pictures, picture => Assert.True(ShareThatDiffers(picture.Svg) < 0.005, picture.Path));
    }

    [Fact]
    public void APictureThatUsesItselfIsRefused()
    {
        var picture = new VectorPicture(
            "Loop",
            """<svg width="9" height="9"><g id="a"><use href="#a"/><use href="#a"/></g></svg>"""
        );

        // The refusal is expected on drawing; an exception from the constructor above would fail
        // the test.
        Assert.Throws<FormatException>(picture.EncodePng);
    }

    private static IEnumerable<(string Path, string Svg)> ShippedPictures()
    {
        var content = ContentFolder.Shipped;
        foreach (var path in content.List("art").Concat(content.List("hosted")).Where(path => path.EndsWith(".svg")))
            yield return (path, content.ReadText(path)!);
        foreach (var path in content.List("bundles").Where(path => !Path.HasExtension(path)))
        {
            using var bundle = ZipFile.OpenRead(content.FullPath(path));
            foreach (var entry in bundle.Entries.Where(entry => entry.Name.EndsWith(".svg")))
                yield return ($"{path}/{entry.FullName}", new StreamReader(entry.Open()).ReadToEnd());
        }
    }

    private static double ShareThatDiffers(string svg)
    {
        var picture = new VectorPicture("Ours", svg);
        using var ours = SKBitmap.FromImage(picture.Rasterise(Zoom));
        using var theirs = new SKBitmap(ours.Info);
        using var canvas = new SKCanvas(theirs);
        using var reader = new SKSvg();
        canvas.Clear();
        // Scales by the bitmap's real size, not by Zoom, so that rounding to whole pixels does not
        // shift one drawing against the other.
        canvas.Scale(ours.Width / picture.Size.X, ours.Height / picture.Size.Y);
        canvas.DrawPicture(reader.FromSvg(svg));

        var (first, second) = (ours.Bytes, theirs.Bytes);
        // Counts channel bytes, not pixels: a pixel that is off in one of four channels adds a
        // quarter of its weight.
        return (double)first.Where((channel, index) => Math.Abs(channel - second[index]) > Noticeable).Count()
            / first.Length;
    }
}
