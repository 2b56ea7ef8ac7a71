using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>
/// The pixels of the pictures in use. Each is rasterised once for every size class in which it is shown: the window's
/// own scale and a few steps below and above it. Small ones share sheets, so that a crowd of figures is a few draws for the
/// graphics card and not hundreds; in the frame in which it is rasterised, a small one is drawn from a texture of its own,
/// and from the next on from its sheet's. What has not been drawn for a while is let go.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    // Up to a fifth of enlargement goes unnoticed, and spares a pulsing icon a second raster. Below the window's scale,
    // the raster of the next size class, twice as large, serves as well, and spares a popup that grows in or shrinks
    // away a raster for every size that it passes through.
    private const float UnnoticedEnlargement = 1.206f;
    private const int LargestShared = 400;
    private const double SweepSeconds = 8;

    // New rasters go on the last sheets only, and the others keep no pixels in memory.
    private const int OpenSheets = 2;

    // Thinning out a shared sheet costs a rasterisation of all that is still in use on it.
    private const int SheetsAlwaysKept = 4;
    private const float LeastShareInUse = 0.15f;

    private static readonly SKSizeI mSheetSize = new(2048, 512);
    private static readonly float[] mSizeClasses = [0.25f, 0.5f, 1, 1.4f, 2, 4];

    private readonly Dictionary<(Picture Picture, int SizeClass, SKColor Dye), Raster> mRasters = [];
    private readonly List<RasterSheet> mShared = [];
    private readonly List<Raster> mFresh = [];
    private GRRecordingContext? mGpu;
    private float mDensity;
    private double mLastSweep;

    public void BeginFrame(GRRecordingContext? gpu, float density, double now)
    {
        if (gpu?.Handle != mGpu?.Handle || density != mDensity)
            Dispose();
        (mGpu, mDensity) = (gpu, density);
        mFresh.ForEach(raster => raster.Settle());
        mFresh.Clear();
        mShared.ForEach(sheet => sheet.Upload());
        if (now - mLastSweep < SweepSeconds)
            return;
        mLastSweep = now;
        Sweep();
    }

    /// <summary>
    /// The pixels for drawing at <paramref name="zoom"/> device pixels a design pixel, where they lie, and whether they
    /// are opaque: a sheet's texture is not, even where an opaque raster lies on it.
    /// </summary>
    public (SKImage Image, SKRect Area, bool IsOpaque) Get(Picture picture, float zoom, SKColor dye)
    {
        var sizeClass = 0;
        while (sizeClass < mSizeClasses.Length - 1 && zoom > mDensity * mSizeClasses[sizeClass] * UnnoticedEnlargement)
            sizeClass++;
        if (
            !mRasters.TryGetValue((picture, sizeClass, dye), out var raster)
            && !(mSizeClasses[sizeClass] < 1 && mRasters.TryGetValue((picture, sizeClass + 1, dye), out raster))
        )
            raster = mRasters[(picture, sizeClass, dye)] = Add(picture, mDensity * mSizeClasses[sizeClass], dye);
        raster.IsInUse = true;
        return (raster.Image, raster.Area, raster.IsOpaque);
    }

    public void Dispose()
    {
        Drop(_ => true);
        mFresh.Clear();
        mShared.ForEach(sheet => sheet.Dispose());
        mShared.Clear();
    }

    private Raster Add(Picture picture, float zoom, SKColor dye)
    {
        var pixels = picture.Rasterise(zoom, dye);
        if (mGpu is not GRContext gpu)
            return new(pixels);
        using (pixels)
        {
            // Unbudgeted, a texture is let go once it is no longer drawn, and never filled anew with other pixels.
            var own = pixels.ToTextureImage(gpu, mipmapped: false, budgeted: false);
            if (Math.Max(pixels.Width, pixels.Height) > LargestShared)
                return new(own);
            var raster = Place(gpu, pixels, own);
            mFresh.Add(raster);
            return raster;
        }
    }

    /// <summary>Room on one of the open sheets, or else on a new one, before which the oldest open one is closed.</summary>
    private Raster Place(GRContext gpu, SKImage pixels, SKImage own)
    {
        foreach (var sheet in mShared.TakeLast(OpenSheets))
        {
            if (sheet.TryAdd(pixels) is { } area)
                return new(sheet, area, own);
        }
        if (mShared.Count >= OpenSheets)
            mShared[^OpenSheets].Close();
        mShared.Add(new(gpu, mSheetSize));
        return new(mShared[^1], mShared[^1].TryAdd(pixels)!.Value, own);
    }

    private void Sweep()
    {
        // A sheet that still takes rasters is sparse only because it is young.
        var sparse = mShared.Count > SheetsAlwaysKept ? mShared.SkipLast(OpenSheets).FirstOrDefault(IsSparse) : null;
        Drop(raster => raster.Sheet is null ? !raster.IsInUse : raster.Sheet == sparse);
        if (sparse is not null && mShared.Remove(sparse))
            sparse.Dispose();
        foreach (var raster in mRasters.Values)
            raster.IsInUse = false;
        (mGpu as GRContext)?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    private bool IsSparse(RasterSheet sheet) =>
        mRasters
            .Values.Where(raster => raster.Sheet == sheet && raster.IsInUse)
            .Sum(raster => raster.Area.Width * raster.Area.Height)
        < LeastShareInUse * mSheetSize.Width * mSheetSize.Height;

    private void Drop(Func<Raster, bool> isMeant)
    {
        foreach (var (key, raster) in mRasters)
        {
            if (isMeant(raster) && mRasters.Remove(key))
            {
                raster.Own?.Dispose();
                raster.Settle();
            }
        }
    }

    /// <summary>Pixels of their own, or a place on a sheet: until the sheet's next upload, with a texture of their own too.</summary>
    private sealed class Raster(RasterSheet? sheet, SKRect area, SKImage? fresh = null)
    {
        public Raster(SKImage own)
            : this(null, SKRect.Create(own.Width, own.Height)) =>
            (Own, IsOpaque) = (own, own.AlphaType == SKAlphaType.Opaque);

        public bool IsOpaque { get; } = fresh?.AlphaType == SKAlphaType.Opaque;

        public RasterSheet? Sheet => sheet;
        public SKImage? Own { get; }
        public SKImage Image => Own ?? fresh ?? sheet!.Image;
        public SKRect Area => fresh is null ? area : SKRect.Create(fresh.Width, fresh.Height);
        public bool IsInUse { get; set; }

        /// <summary>Drawn from the sheet from now on.</summary>
        public void Settle()
        {
            fresh?.Dispose();
            fresh = null;
        }
    }
}
