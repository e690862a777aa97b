/*
 * Plays a walking creep's pictures in turn. Each frame first turns the unit's move angle into one
 * of eight directions, then counts down to the next picture and takes it from that direction's
 * list. The index is shared by the eight lists, so a creep that turns goes on from the same step
 * of its walk, wrapped to the new list's length.
 */
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Time = Orvane.Engine.Timing.Time;

namespace Orvane.Game.Units;

/// <summary>Animates a flat creep with one sequence of pictures per compass direction of its walk.</summary>
public sealed class CreepSpriteAnimation : Component
{
    /// <summary>
    /// The values run anticlockwise from east while headings run clockwise from north: a heading of
    /// 90 is E, value 0, and a heading of 0 is N, value 2.
    /// </summary>
    public enum _2DDir
    {
        E = 0,
        NE = 1,
        N = 2,
        NW = 3,
        W = 4,
        SW = 5,
        S = 6,
        SE = 7,
    }

    public UnitCreep? unit;
    public bool use2DSprite;
    public List<Sprite> spriteList_E = [];
    public List<Sprite> spriteList_NE = [];
    public List<Sprite> spriteList_N = [];
    public List<Sprite> spriteList_NW = [];
    public List<Sprite> spriteList_W = [];
    public List<Sprite> spriteList_SW = [];
    public List<Sprite> spriteList_S = [];
    public List<Sprite> spriteList_SE = [];
    public SpriteRenderer? spriteRenderer;
    public float spriteFrameRate = 10f;
    public float spriteCD;
    public int spriteIdx;
    public _2DDir spriteDir = _2DDir.E;

    protected override void OnCreate()
    {
        unit = SceneObject.GetComponentInParent<UnitCreep>();
        spriteRenderer ??= SceneObject.GetComponent<SpriteRenderer>();
    }

    protected override void OnFrame()
    {
        // UpdateMoveAngle and PlaySprite use the unit and the renderer without a null check, so
        // this test must come first.
        if (spriteRenderer is null || !unit.Exists())
        {
            return;
        }

        UpdateMoveAngle();
        PlaySprite();
    }

    /// <summary>The direction of a heading in degrees, 0 along +z and 90 along +x, by half-open sectors.</summary>
    public static _2DDir DirectionOf(float h) => h switch
    {
        > 22.5f and <= 67.5f => _2DDir.NE,
        > 67.5f and <= 112.5f => _2DDir.E,
        > 112.5f and <= 157.5f => _2DDir.SE,
        > 157.5f and <= 202.5f => _2DDir.S,
        > 202.5f and <= 247.5f => _2DDir.SW,
        > 247.5f and <= 292.5f => _2DDir.W,
        > 292.5f and <= 337.5f => _2DDir.NW,
        _ => _2DDir.N,
    };

    public void UpdateMoveAngle() => spriteDir = DirectionOf(unit!.GetMoveAngle());

    public void PlaySprite()
    {
        spriteCD -= Time.Delta;
        if (spriteCD > 0)
        {
            return;
        }

        // A rate of 10 pictures a second gives a wait of 0.1 seconds.
        spriteCD = 1 / spriteFrameRate;
        var n = GetSpriteIdxLimit();
        // With 4 pictures, index 3 is followed by 0. An empty list has no length to divide by, so
        // the index only counts up and GetSprite answers null.
        spriteIdx = n == 0 ? spriteIdx + 1 : (spriteIdx + 1) % n;
        spriteRenderer!.Sprite = GetSprite(spriteIdx);
    }

    public int GetSpriteIdxLimit() => Frames(spriteDir).Count;

    public Sprite? GetSprite(int idx)
    {
        var list = Frames(spriteDir);
        return idx >= 0 && idx < list.Count ? list[idx] : null;
    }

    private List<Sprite> Frames(_2DDir d) => d switch
    {
        _2DDir.E => spriteList_E,
        _2DDir.NE => spriteList_NE,
        _2DDir.N => spriteList_N,
        _2DDir.NW => spriteList_NW,
        _2DDir.W => spriteList_W,
        _2DDir.SW => spriteList_SW,
        _2DDir.S => spriteList_S,
        _ => spriteList_SE,
    };
}
