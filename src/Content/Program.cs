using Content.Build;
using Content.Tools;

namespace Content;

/// <summary>
/// The content builder. <c>--content DIR</c> (the sources, default ./content), <c>--out DIR</c> (where the bundle
/// files go), <c>--only a,b</c> (some bundles), <c>--stamp FILE</c> (touched when done, for incremental builds),
/// <c>--contact-sheet FILE</c> (draws every sprite and figure pose of the bundles in --out into one PNG).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string content = "content", outDir = "Data";
        string? stamp = null, sheet = null;
        int cell = 150, width = 2400;
        HashSet<string>? only = null;
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--content": content = Next(); break;
                case "--out": outDir = Next(); break;
                case "--only": only = Next().Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet(); break;
                case "--stamp": stamp = Next(); break;
                case "--contact-sheet": sheet = Next(); break;
                case "--cell": cell = int.Parse(Next()); break;
                case "--width": width = int.Parse(Next()); break;
                default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
            }
        }
        if (sheet is not null)
        {
            ContactSheet.Write(outDir, sheet, only, cell, width);
            return 0;
        }
        new ContentBuild(content, outDir).Run(only);
        if (stamp is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(stamp))!);
            File.WriteAllText(stamp, DateTime.UtcNow.ToString("O"));
        }
        return 0;
    }
}
