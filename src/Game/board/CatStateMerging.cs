/*
 * Plays the merge effect and moves on to Idle inside its own start, so the state lasts no longer
 * than that call. Subclasses can reuse PlayEffect under another state value.
 */
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Just merged: the sound and the star burst over the new cat, then rest.</summary>
public class CatStateMerging : ICatState
{
    public CatStateMerging(Cat cat) : this(cat, eCatNowState.Merging) { }

    protected CatStateMerging(Cat cat, eCatNowState value) : base(cat, value) { }

    public override void StateStart()
    {
        PlayEffect();
        Cat.SetState(eCatNowState.Idle);
    }

    protected void PlayEffect()
    {
        MusicSystem.Instance.PlaySound(SoundName.Fuse);
        var star = ResourceStation.PoolSpawn(eBundle.particle, "ParticleFuseStar", null);
        // Lowered by the drag offset plus 2.5; with no star spawned, only the sound plays.
        if (star != null) star.transform.position = (Cat.TransformThisCat ?? Cat.transform).position - Vector3.Up * (Cat.DragFixY + 2.5f);
    }

    public override void StateEnd() { }
}
