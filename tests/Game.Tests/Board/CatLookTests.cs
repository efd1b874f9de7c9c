using CatTarvo;
using Engine.Assets;
using Microsoft.Xna.Framework;

namespace Game.Tests.Board;

/// <summary>How a cat looks: its figure's decoration parts, the legend look, the static copy's place and size.</summary>
public class CatLookTests : IDisposable
{
    private readonly CatBoard _b = new();

    public void Dispose() => _b.Dispose();

    private static bool PartsShown(List<Engine.Core.GameObject> parts) => parts.Count > 0 && parts.TrueForAll(p => p.activeSelf);
    private static bool PartsHidden(List<Engine.Core.GameObject> parts) => parts.Count > 0 && parts.TrueForAll(p => !p.activeSelf);

    [Fact]
    public void WornDecorationsShowTheirPartsAndTheFourthSwapsTheWholeLook()
    {
        var cat = _b.Place(2, 2, "Cat1_1");
        Assert.True(PartsHidden(cat.GameObjectsDecoration1) && PartsHidden(cat.GameObjectsDecoration2) && PartsHidden(cat.GameObjectsDecoration3));
        Assert.All(cat.GameObjectsDecoration1, p => Assert.Contains("i_1", p.name));

        PlayerDataSystem.Instance.SetItemCount("11012", 1);       // the second decoration, worn once owned
        cat.CheckDecoration("11012");
        Assert.True(PartsHidden(cat.GameObjectsDecoration1));
        Assert.True(PartsShown(cat.GameObjectsDecoration2));
        PlayerDataSystem.Instance.SetDressing("11012", false);
        cat.CheckDecoration("11012");
        Assert.True(PartsHidden(cat.GameObjectsDecoration2));

        var plain = cat.GameObjectCatAnimation!;
        Assert.Same(ResourceStation.GetFromReference(ResourceStation.Key(eBundle.cat1, "Cat1_1")), ObjectPool.PoolOf(plain)!.Template);
        Assert.Equal("Cat1_1", cat.CatStatic!.SpriteCat!.sprite!.name);
        PlayerDataSystem.Instance.SetItemCount("11014", 1);
        cat.CheckDecoration("11099");                               // not one of this cat's: nothing
        Assert.Same(plain, cat.GameObjectCatAnimation);
        cat.CheckDecoration("11014");
        Assert.Same(ResourceStation.GetFromReference(ResourceStation.Key(eBundle.cat1_legend, "Cat1_1")), ObjectPool.PoolOf(cat.GameObjectCatAnimation!)!.Template);
        Assert.True(cat.GameObjectCatAnimation!.activeSelf);
        Assert.False(plain.activeSelf);                             // the old figure went back to its pool
        Assert.Equal("Cat1_1_4", cat.CatStatic.SpriteCat.sprite!.name);

        // The ghost shows the worn layers at half alpha and the others not at all.
        PlayerDataSystem.Instance.SetDressing("11012", true);
        cat.ShowStatic();
        Assert.Equal(127, cat.CatStatic.SpritesCat_I_2!.color.A, 1f);
        Assert.Equal(0, cat.CatStatic.SpritesCat_I_1!.color.A);
    }

    [Theory]
    [InlineData("Cat1_2", 0.7f, 1f)]     // the three first cats stand a little higher, at their own size
    [InlineData("Cat1_4", 0.45f, 1.25f)]
    public void TheStaticCopySitsByKind(string id, float up, float scale)
    {
        var cat = _b.Place(2, 2, id);
        Assert.Equal(new Vector3(0, up, 0), cat.CatStatic!.transform.localPosition);
        Assert.Equal(new Vector3(scale), cat.CatStatic.transform.localScale);
        Assert.Equal(0, cat.CatStatic.SpriteCat!.color.A);          // hidden once the pop-in has ended
        Assert.True(cat.GameObjectCatAnimation!.activeSelf);
    }
}
