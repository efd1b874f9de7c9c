using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace CatTarvo;

/// <summary>
/// Shows the input path working: a press on the target square turns it magenta (and back on the next press),
/// a dot follows the pointer while it is held, and the back key quits.
/// </summary>
public sealed class DemoPointerProbe : Behaviour
{
    public static readonly Color Toggled = new(230, 60, 200);

    public SpriteRenderer? target;
    public Transform? follower;
    private Color _original;

    protected override void Start() => _original = target?.color ?? Color.White;

    protected override void Update()
    {
        var cam = Camera.main;
        if (cam is null) return;
        var world = cam.ScreenToWorldPoint(Input.mousePosition);
        if (follower is not null)
        {
            follower.gameObject.SetActive(Input.GetMouseButton(0));
            follower.position = new Vector3(world.X, world.Y, 0);
        }
        if (Input.GetMouseButtonDown(0) && target is not null && Contains(target, world))
            target.color = target.color == _original ? Toggled : _original;
        if (Input.GetKeyDown(Keys.Escape)) Application.Quit();
    }

    private static bool Contains(SpriteRenderer r, Vector3 world)
    {
        var p = r.transform.position;
        var half = r.drawSize * 0.5f * new Vector2(r.transform.lossyScale.X, r.transform.lossyScale.Y);
        return Math.Abs(world.X - p.X) <= half.X && Math.Abs(world.Y - p.Y) <= half.Y;
    }
}
