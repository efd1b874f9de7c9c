using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The pieces the developer scenes build their small boards from: the background, the board object and
/// its platforms, placed as the game places them.</summary>
public static class PreviewBoard
{
    /// <summary>The plain platform the previews stand their cats and boxes on: a round plate, all white.</summary>
    public static sColorCode White => new() { HexPlate = "FFFFFFFF", HexPillar = "FFFFFFFF" };

    /// <summary>A background picture filling the camera's view (a 9:16 screen, a little over), once there is a camera.</summary>
    public static SpriteRenderer Background(Camera? cam, string sprite)
    {
        var back = new GameObject("BackGround").AddComponent(new SpriteRenderer { sortingLayerName = UsefullMethod.SORTINGLAYER_BackGround });
        back.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.background, sprite);
        if (back.sprite is not null && cam is not null)
        {
            var size = cam.orthographicSize * 2;
            back.transform.localScale = new Vector3(size * 9f / 16f / back.sprite.bounds.X * 1.02f, size / back.sprite.bounds.Y * 1.02f, 1);
        }
        return back;
    }

    /// <summary>The board's object, at height <paramref name="y"/>.</summary>
    public static Transform Board(float y)
    {
        var board = new GameObject("Board");
        board.transform.position = new Vector3(0, y, 0);
        return board.transform;
    }

    /// <summary>A board at height <paramref name="y"/> with a plain white platform on each spot, known to the
    /// platform manager.</summary>
    public static void Plain(float y, IReadOnlyList<Vector2> spots)
    {
        var board = Board(y);
        foreach (var spot in spots)
            if (Place(board, spot, new PlatformData(1), White) is { } platform) PlatformManager.Instance.Platforms[spot] = platform;
    }

    /// <summary>A platform of the board at <paramref name="spot"/>, with its plate and colours; null when its
    /// template is missing. The caller makes it known to the platform manager.</summary>
    public static Platform? Place(Transform board, Vector2 spot, PlatformData data, sColorCode colors)
    {
        var platform = ResourceStation.Load<Platform>(eBundle.platform, "Platform", board);
        if (platform is null) return null;
        platform.transform.localPosition = new Vector3((spot.X - 4) * 3.2f, (spot.Y - 4) * 3.2f, 0);
        platform.Initialize(data, spot, colors);
        return platform;
    }
}
