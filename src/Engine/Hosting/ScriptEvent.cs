using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Hosting;

/// <summary>One timed line of an <see cref="InputScript"/>.</summary>
public sealed record ScriptEvent(float Time, string Action, Vector2 Pixel, Keys Key, string? Path, int Line);
