using Engine.Core;

namespace CatTarvo;

/// <summary>
/// How a developer scene starts: a scene of its own, registered under <see cref="BuildIndex"/> and
/// <see cref="SceneName"/> and made by <see cref="Build"/>; or, with <see cref="WithGame"/>, the real game, started
/// by the action it is given, which the scene then acts on.
/// </summary>
public readonly record struct DevSceneStart(int BuildIndex, string SceneName, Action<Scene>? Build, Action<Action>? WithGame = null)
{
    public static DevSceneStart OnGame(Action<Action> withGame) => new(-1, "", null, withGame);

    /// <summary>True when the scene runs the real game on the data folder, which it then holds as the game does.</summary>
    public bool IsGame => WithGame is not null;
}
