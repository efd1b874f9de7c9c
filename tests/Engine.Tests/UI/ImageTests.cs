/*
 * Checks the mesh that an Image builds for its fill, slice and aspect settings. Each test gets an
 * image from MakeImage, sets the properties under test, has PopulateMesh write into a UIMesh, and
 * then measures area, vertex positions or texture coordinates. Nothing is drawn, so the results
 * depend on the rectangle, the sprite's pixel rectangle and the texture size. Positions are local
 * to the image, with zero at its centre.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

public class ImageTests : IDisposable
{
    private readonly UIFixture _ui = new();
    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The pixel array is empty because only the 256x256 size matters here: it is what turns sprite
    /// pixels into texture coordinates.
    /// </summary>
    private static readonly Texture Tex = new("atlas", 256, 256, Array.Empty<byte>());

    /// <summary>
    /// With no sprite given, the image has just its rectangle to build from, which is enough for
    /// the tests that measure area.
    /// </summary>
    private Image MakeImage(Vector2 size, Sprite? sprite = null)
    {
        var img = _ui.Box("img", new Vector2(300, 300), size).GetComponent<Image>()!;
        img.sprite = sprite;
        return img;
    }

    /// <summary>
    /// Shares are fractions of the whole rectangle whatever the method, so a half-filled Radial90
    /// covers half of the area just as a half-filled Radial360 does.
    /// </summary>
    public static TheoryData<Image.FillMethod, int, float, float> Fills => new()
    {
        // method, origin, amount, expected share of the rectangle's area
        { Image.FillMethod.Horizontal, 0, 0.25f, 0.25f },
        { Image.FillMethod.Horizontal, 1, 0.6f, 0.6f },
        { Image.FillMethod.Vertical, 1, 0.3f, 0.3f },
        { Image.FillMethod.Radial360, 0, 0.5f, 0.5f },
        { Image.FillMethod.Radial360, 2, 0.125f, 0.125f },
        { Image.FillMethod.Radial360, 0, 1f, 1f },
        { Image.FillMethod.Radial180, 0, 0.5f, 0.5f },
        { Image.FillMethod.Radial90, 0, 0.5f, 0.5f },
        { Image.FillMethod.Radial360, 0, 0f, 0f },
        { Image.FillMethod.Horizontal, 0, 1.5f, 1f },   // clamped
    };

    [Theory, MemberData(nameof(Fills))]
    public void FilledImagesCoverTheirFillAmount(Image.FillMethod method, int origin, float amount, float share)
    {
        var img = MakeImage(new Vector2(200, 100));
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = amount;
        var mesh = new UIMesh();
        img.PopulateMesh(mesh);
        // Comparing areas keeps the check independent of how a radial shape is cut into triangles.
        // For Horizontal at 0.6 the expected area is 0.6 * 200 * 100 = 12000.
        Assert.Equal(share * 200 * 100, mesh.Area(), 1);
    }

    [Fact]
    public void HorizontalFillCropsTheTextureWithTheQuad()
    {
        var img = MakeImage(new Vector2(200, 100), new Sprite("bar", Tex, new Rectangle(0, 0, 128, 64), new Vector2(0.5f)));
        img.type = Image.Type.Filled;
        img.fillMethod = Image.FillMethod.Horizontal;
        img.fillOrigin = (int)Image.OriginHorizontal.Right;
        img.fillAmount = 0.25f;
        var mesh = new UIMesh();
        img.PopulateMesh(mesh);
        var xs = mesh.vertices.Select(v => v.position.X).ToArray();
        Assert.Equal(50f, xs.Min(), 3);   // right quarter of a rect from -100 to 100
        Assert.Equal(100f, xs.Max(), 3);
        Assert.Equal(0.375f, mesh.vertices.Min(v => v.uv.X), 4); // 96/256: the sprite's right quarter
        // The sprite ends at pixel 128 of 256, so the right edge is 0.5 and not 1.
        Assert.Equal(0.5f, mesh.vertices.Max(v => v.uv.X), 4);
    }

    [Fact]
    public void SlicedImagesKeepTheirBordersAndShrinkThemWhenTooSmall()
    {
        var sprite = new Sprite("panel", Tex, new Rectangle(0, 0, 64, 64), new Vector2(0.5f), 100, new Vector4(10, 20, 10, 20));
        var img = MakeImage(new Vector2(300, 200), sprite);
        img.type = Image.Type.Sliced;
        var mesh = new UIMesh();
        img.PopulateMesh(mesh);
        // Two border cuts per axis give a 3x3 grid of quads, which is 18 triangles.
        Assert.Equal(9, mesh.triangleCount / 2);
        var xs = mesh.vertices.Select(v => v.position.X).Distinct().OrderBy(x => x).ToArray();
        Assert.Equal(new[] { -150f, -140f, 140f, 150f }, xs);

        img.rectTransform.sizeDelta = new Vector2(10, 200); // narrower than both side borders
        // The same mesh is filled again, so PopulateMesh has to replace the old vertices;
        // leftovers from the first build would show up in the list below.
        img.PopulateMesh(mesh);
        xs = mesh.vertices.Select(v => v.position.X).Distinct().OrderBy(x => x).ToArray();
        // The side borders need 10 + 10 = 20 but have 10, so each shrinks to 5. Both inner edges
        // then meet at 0, leaving three distinct positions instead of four.
        Assert.Equal(new[] { -5f, 0f, 5f }, xs);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideTheRectangle()
    {
        var img = MakeImage(new Vector2(200, 100), new Sprite("icon", Tex, new Rectangle(0, 0, 50, 50), new Vector2(0.5f)));
        img.preserveAspect = true;
        var mesh = new UIMesh();
        img.PopulateMesh(mesh);
        // A square sprite in a 200x100 rectangle is limited by the height, so it becomes 100x100
        // and runs from -50 to 50.
        Assert.Equal(100 * 100, mesh.Area(), 1);
        Assert.Equal(-50f, mesh.vertices.Min(v => v.position.X), 3);
        img.SetNativeSize();
        Assert.Equal(new Vector2(50, 50), img.rectTransform.sizeDelta);
    }
}
