using Engine.Core;

namespace CatTarvo;

/// <summary>
/// A developer scene, or a family of them, that <c>--scene NAME</c> opens: the names it answers to as the usage
/// lists them, what else a name may carry (a language, a level), and how it starts. Each scene class declares its
/// own entry next to its names; <see cref="DevScenes"/> holds them all.
/// </summary>
public sealed class DevScene
{
    private readonly Func<string, DevSceneStart?> _open;

    private DevScene(string[] names, string? takes, Func<string, DevSceneStart?> open)
    {
        Names = names;
        Takes = takes;
        _open = open;
    }

    /// <summary>The names as the usage lists them ("board-N" stands for a family).</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>What the names take besides, as the usage says it (for example a language suffix), or null.</summary>
    public string? Takes { get; }

    /// <summary>How this entry starts <paramref name="name"/>; null when the name is not one of its own.</summary>
    public DevSceneStart? Open(string name) => _open(name);

    /// <summary>One scene of its own under one name (registered as <paramref name="sceneName"/>, else as that name).</summary>
    public static DevScene One(string name, int buildIndex, Action<Scene> build, string? sceneName = null) =>
        new(new[] { name }, null, n => n == name ? new DevSceneStart(buildIndex, sceneName ?? name, build) : null);

    /// <summary>A family of scenes built by one method that is told which.</summary>
    public static DevScene Each(string[] names, int buildIndex, Action<Scene, string> build) =>
        new(names, null, n => Array.IndexOf(names, n) >= 0 ? new DevSceneStart(buildIndex, n, s => build(s, n)) : null);

    /// <summary>A family whose names may end in <paramref name="separator"/> and a language ("shop@ja",
    /// "wheel-zh_tw"; any case); the builder gets the plain name and the language, null when none was given. The
    /// scene is registered under the plain name, or under the name as given with <paramref name="labelWithSuffix"/>.</summary>
    public static DevScene WithLanguage(string[] names, char separator, string takes, int buildIndex,
        Action<Scene, string, eLanguage?> build, bool labelWithSuffix) =>
        new(names, takes, n =>
            SplitLanguage(n, separator, out var which, out var language) && Array.IndexOf(names, which) >= 0
                ? new DevSceneStart(buildIndex, labelWithSuffix ? n : which, s => build(s, which, language))
                : null);

    /// <summary>Names that run the real game and then act on it; <paramref name="start"/> gets how the game
    /// starts and the name.</summary>
    public static DevScene OnGame(string[] names, Action<Action, string> start) =>
        new(names, null, n => Array.IndexOf(names, n) >= 0 ? DevSceneStart.OnGame(startGame => start(startGame, n)) : null);

    /// <summary>Names of a pattern, listed as <paramref name="listed"/> with what they take; <paramref name="open"/>
    /// answers for a name.</summary>
    public static DevScene Matching(string listed, string takes, Func<string, DevSceneStart?> open) =>
        new(new[] { listed }, takes, open);

    /// <summary>Splits "name" + separator + language; a name without the separator has no language. False when
    /// what follows the separator is no language.</summary>
    public static bool SplitLanguage(string name, char separator, out string which, out eLanguage? language)
    {
        which = name;
        language = null;
        int at = name.IndexOf(separator);
        if (at < 0) return true;
        if (!Enum.TryParse(name[(at + 1)..], true, out eLanguage l)) return false;
        which = name[..at];
        language = l;
        return true;
    }
}
