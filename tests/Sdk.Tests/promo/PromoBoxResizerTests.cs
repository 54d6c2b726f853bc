using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using KorvexSdk.Promo;

namespace Sdk.Tests.Promo;

public class PromoBoxResizerTests
{
    [Theory]
    [InlineData(true, false, 700f, "Ref 1000×2000 (override) | need ≥ 438 px | current 700×700 px | OK")]
    [InlineData(false, true, 600f, "Ref 1080×1920 (CanvasScaler) | need ≥ 473 px | current 600×600 px | OK")]
    [InlineData(false, false, 600f, "Ref 1440×2960 (fallback (1440×2960)) | need ≥ 630 px | current 600×600 px | TOO SMALL")]
    public void Status_names_the_reference_the_minimum_and_the_verdict(bool useOverride, bool withScaler, float side, string expected)
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        if (withScaler)
        {
            canvas.AddComponent<CanvasScaler>();
        }

        var box = new GameObject("Promo", typeof(RectTransform));
        box.Transform.SetParent(canvas.Transform, false);
        ((RectTransform)box.Transform).SizeDelta = new Vector2(side, side);
        var resizer = box.AddComponent<PromoBoxResizer>();
        resizer.overrideReferenceResolution = useOverride;
        resizer.referenceResolution = new Vector2(1000f, 2000f);

        resizer.Recalculate();

        Assert.Equal(expected, resizer.status);
    }

    [Fact]
    public void Without_a_rectangle_the_status_says_so()
    {
        using var host = new HeadlessHost();
        var resizer = new GameObject("Plain").AddComponent<PromoBoxResizer>();

        resizer.Recalculate();

        Assert.Equal("RectTransform not found", resizer.status);
    }
}
