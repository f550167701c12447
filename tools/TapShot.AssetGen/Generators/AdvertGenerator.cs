using TapShot.AssetGen.Art.Ads;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Generators;

/// <summary>ads/ pictures: the frames of the house adverts.</summary>
public static class AdvertGenerator
{
    public static void Run(AssetWriter writer) =>
        Parallel.ForEach(AdPictures.All, item => writer.Png("ads/" + item.Name, item.Paint(), "Adverts"));
}
