using Content.Art;

namespace Content.Build;

/// <summary>What every bundle maker may read: the content source folder and the cat roster.</summary>
public sealed class ContentContext
{
    public ContentContext(string contentDir)
    {
        ContentDir = contentDir;
        Roster = CatRoster.Load(Path.Combine(contentDir, "cats.json"));
    }

    public string ContentDir { get; }
    public CatRoster Roster { get; }
}
