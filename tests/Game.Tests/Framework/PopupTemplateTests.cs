using System.Reflection;
using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.Framework;

/// <summary>The shipped "ui" bundle's popup templates, read and opened through the station.</summary>
public class PopupTemplateTests : IDisposable
{
    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly CaptureLogSink _log = new();
    private readonly UIStation _station;

    public PopupTemplateTests()
    {
        Log.SetStdErr(false);
        ResourceStation.ResetAll();
        ResourceStation.Instance.Initialize();
        _station = PopupStage.Build();
        _host.Step();
    }

    public void Dispose()
    {
        _log.Dispose();
        Log.SetStdErr(true);
        _host.Dispose();
        ResourceStation.ResetAll();
    }

    private static GUIBase? Open(Type popupClass) =>
        (GUIBase?)typeof(UIStation).GetMethod(nameof(UIStation.Canvas))!.MakeGenericMethod(popupClass).Invoke(null, null);

    [Fact]
    public void EveryPopupIdHasATemplateThatMakesItsClassHidden()
    {
        foreach (var id in Enum.GetValues<eUI>().Where(i => i != eUI.None))
        {
            var popup = Open(aUIAttribute.GetClassType(id)!);
            Assert.True(popup is not null, $"{id} could not be made");
            Assert.False(popup!.gameObject.activeSelf, $"{id} is made visible");
            if (id == eUI.BackMask) continue;
            AssertEveryReferenceIsSet(popup);
        }
        // The older store has no popup id; a developer scene opens it by its name.
        var legacy = UIStation.Load<PopupIAP>("PopupIAP");
        Assert.True(legacy is not null && !legacy.gameObject.activeSelf, "PopupIAP is not made hidden");
        AssertEveryReferenceIsSet(legacy!);
        Assert.Empty(UIStation.popupuis);
        Assert.Equal(0, _log.Count(LogLevel.Error));
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    /// <summary>A popup with its own screen: every object, component and sprite its template should fill in is there,
    /// so a mistyped path in the template shows here rather than as a dead button.</summary>
    private static void AssertEveryReferenceIsSet(GUIBase popup)
    {
        foreach (var f in popup.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            var value = f.GetValue(popup);
            if (typeof(EngineObject).IsAssignableFrom(f.FieldType) || f.FieldType == typeof(Sprite))
                Assert.True(value is not null && !value.Equals(null), $"{popup.GetType().Name}.{f.Name} is not set");
            else if (value is Array a && f.FieldType.GetElementType() is { } elem && (typeof(EngineObject).IsAssignableFrom(elem) || elem == typeof(Sprite)))
            {
                Assert.True(a.Length > 0, $"{popup.GetType().Name}.{f.Name} is empty");
                foreach (var item in a) Assert.True(item is not null, $"{popup.GetType().Name}.{f.Name} has a gap");
            }
        }
    }

    [Fact]
    public void QueuedPopupsOpenInTurnAndAClosedOneLetsTheNextIn()
    {
        _station.AddToLine(eUI.LevelUp, (PopupLevelUp.ShowLevel, new object[] { 3 }));
        _station.AddToLine(eUI.NewCat, (PopupNewCat.ShowCat, new object[] { "Cat1_1" }));
        _host.Step();
        Assert.True(UIStation.IsOpen(eUI.NewCat));   // the lower id runs first
        Assert.False(UIStation.IsOpen(eUI.LevelUp));

        _host.RunFor(2f); // the reveal plays before it can be closed
        UIStation.collection[eUI.NewCat].EscapeDo();
        _host.RunFor(0.5f);

        Assert.False(UIStation.IsOpen(eUI.NewCat));
        Assert.False(_station.IsLiningUp(eUI.NewCat));
        Assert.True(UIStation.IsOpen(eUI.LevelUp));
        Assert.Equal(3, UIStation.Canvas<PopupLevelUp>()!.Level);
    }
}
