using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// A stair or pillar on the spot between two platforms one floor apart. It is made once and never removed; a
/// connector of type <see cref="eConnector.None"/> simply shows nothing.
/// </summary>
public class Connector : Behaviour
{
    public Transform? thisTransform;
    public SpriteRenderer? spriteRender;
    private eConnector currType = eConnector.None;
    public SortingGroup? sortingGroup;
    public ConnectorChecker? checker;

    public eConnector Type => currType;

    protected override void Awake() => FindParts();

    private void FindParts()
    {
        thisTransform ??= transform;
        spriteRender ??= GetComponent<SpriteRenderer>();
        sortingGroup ??= GetComponent<SortingGroup>();
    }

    /// <summary><paramref name="loc"/> is the spot; its z is not read.</summary>
    public void Initialize(Vector3 loc, eConnector type, string? colorHex)
    {
        FindParts();
        gameObject.name = string.Format(CultureInfo.InvariantCulture, "Connector {0}, {1}", loc.X, loc.Y);
        if (spriteRender != null) spriteRender.sortingOrder = (int)loc.Y;
        SetType(type);
        SetColor(colorHex);
        checker = new ConnectorChecker(new Vector2(loc.X, loc.Y), this);
    }

    public void SetType(eConnector type)
    {
        if (type == currType) return;
        currType = type;
        FindParts();
        var t = thisTransform!;
        Sprite? sprite = null;
        var turn = Vector3.Zero;
        switch (type)
        {
            case eConnector.None:
                break;
            case eConnector.StairR:
                sprite = ResourceStation.LoadAsset<Sprite>(eBundle.connector, "stair");
                break;
            case eConnector.StairL:
                // The same stair, turned about the vertical axis so it climbs the other way.
                sprite = ResourceStation.LoadAsset<Sprite>(eBundle.connector, "stair");
                turn = new Vector3(0, 180, 0);
                break;
            default:
                sprite = ResourceStation.LoadAsset<Sprite>(eBundle.connector, string.Format(CultureInfo.InvariantCulture, "pillar_{0}", (int)type));
                break;
        }
        if (spriteRender != null) spriteRender.sprite = sprite;
        t.localEulerAngles = turn;
        int order = spriteRender != null ? spriteRender.sortingOrder : 0;
        t.SetParent(PlatformManager.Instance.GetPlatformParent(order, type), true);
    }

    public void SetColor(string? colorHex)
    {
        if (string.IsNullOrEmpty(colorHex) || spriteRender == null) return;
        spriteRender.color = UsefullMethod.HexToColor(colorHex);
    }

    public void Change(eConnector type, string colorHex)
    {
        SetType(type);
        SetColor(colorHex);
    }

    public void Check(Vector2 dir) => checker?.Check(dir);
}
