/*
 * Turns the JSON file that lists the cats into plain records for the drawing code. Load makes one
 * pass: for each cat it builds a Look, then its decorations, and wraps the finished list in a
 * CatRoster, in file order. Colours go through Col to Palette.Hex.
 */
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Content.Art;

/// <summary>The cat roster (content/cats.json): ids, assets, decoration item ids and how each cat and decoration looks.</summary>
public sealed class CatRoster
{
    public sealed record Look(string Nickname, SKColor Fur, SKColor Belly, string Pattern, SKColor Mark, SKColor? Mark2, SKColor Eyes, string Ears, string Tail, float Size, int Bling);

    public sealed record Decoration(string ItemId, string Slot, string Kind, SKColor Color);

    public sealed record Cat(string Id, int Level, string Asset, Look Look, IReadOnlyList<Decoration> Decorations);

    public CatRoster(IReadOnlyList<Cat> cats) { Cats = cats; }

    public IReadOnlyList<Cat> Cats { get; }

    public static CatRoster Load(string path)
    {
        var root = JObject.Parse(File.ReadAllText(path));
        var cats = new List<Cat>();
        foreach (var c in (JArray)root["cats"]!)
        {
            var l = (JObject)c["look"]!;
            // Mark2 may be left out of the file: a missing key gives a null Mark2.
            var look = new Look((string)l["nickname"]!, Col(l["fur"]), Col(l["belly"]), (string)l["pattern"]!, Col(l["mark"]),
                l["mark2"] is { } m2 ? Col(m2) : null, Col(l["eyes"]), (string)l["ears"]!, (string)l["tail"]!, (float)l["size"]!, (int)l["bling"]!);
            var ids = c["decorations"]!.Select(x => (string)x!).ToArray();
            // Looks pair with item ids by position, so both arrays must keep the same order. A
            // look without an id at its index throws, while surplus ids are dropped silently.
            var decs = c["decorationLooks"]!.Select((d, i) => new Decoration(ids[i], (string)d["slot"]!, (string)d["kind"]!, Col(d["color"]))).ToList();
            cats.Add(new Cat((string)c["id"]!, (int)c["level"]!, (string)c["asset"]!, look, decs));
        }
        return new CatRoster(cats);
    }

    private static SKColor Col(JToken? t) => Palette.Hex((string)t!);
}
