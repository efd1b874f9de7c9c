using CatTarvo;
using Engine.Assets;

namespace Game.Tests.Framework;

/// <summary>Bare popup templates (an inactive object with the popup's class) in place of the "ui" bundle's,
/// for tests that open popups without reading bundle files.</summary>
internal static class PopupTestTemplates
{
    /// <summary>Puts a template for each id (every popup id when none is given) into the station's templates.</summary>
    public static void Seed(params eUI[] ids)
    {
        var all = ids.Length > 0 ? ids : Enum.GetValues<eUI>().Where(i => i != eUI.None).ToArray();
        foreach (var id in all)
        {
            var cls = aUIAttribute.GetClassType(id)!;
            var name = aUIAttribute.GetFileName(id)!;
            UIStation.popupuis[name] = Bare(name, cls.FullName!);
        }
    }

    public static TreeTemplate Bare(string name, string componentType) => new(name, new TemplateNode
    {
        Name = name,
        Active = false,
        Components = new() { new TemplateComponent { Type = componentType } },
    });
}
