/*
 * Supplies the record types that the PlainJson tests write and read. Between them they cover
 * enums, generic and derived classes, nested records, lists, arrays, structs and a type that
 * refers to itself. Field names, their order and their initial values are part of the expected
 * results, so a change here alters the JSON literals in those tests.
 */
using System.Numerics;

namespace Orvane.Tests.Engine.Storage;

// Small records in the shape of the game's stored ones.
public enum Hero
{
    None = 0,
    First = 1,
    Second = 2,
}

public class Stat<T>
    where T : struct, Enum
{
    public T id;
    public int counter;
}

public class LevelStatRecord : Stat<Hero>
{
    public int easyCount;
}

public class Items
{
    public int goldHammerCount;
    /// <summary>
    /// The spelling is the JSON key. A test relies on a differently spelled key not reaching this
    /// field.
    /// </summary>
    public int diamondHamemrDurability;
}

public class Stats
{
    public float gameTime;
    public List<Stat<Hero>> heroList = [];
}

public class Profile
{
    public string email = "";
    public string? nickName;
    public int coins;
    public bool autoStart;
    public float musicVolume = 1;
    public bool[] completedDiff = new bool[3];
    public List<string> customLevels = [];
    public List<Hero> heroes = [];
    public Items itemsData = new();
    public Stats statistics = new();

    /// <summary>
    /// A property, not a field, so it is neither written nor read and keeps its 5.
    /// </summary>
    public int Ignored { get; set; } = 5;

    [NonSerialized]
    public int notStored = 3;
}

/// <summary>A record whose constructor leaves its nested parts unset.</summary>
public class Sparse
{
    public int a;
    public Items? items;
    public List<int>? numbers;
    public string? text;
}

public struct Piece
{
    public Vector3 prefabRotation;
    public int cell;
}

public class Board
{
    public List<Piece> pieces = [];
    public Piece start;
    public Vector2 size;
    public Quaternion turn = Quaternion.Identity;
}

public class Chain
{
    public int value;
    public Chain? next;
}

public class WithDictionary
{
    /// <summary>
    /// Here to be refused: writing a dictionary field raises NotSupportedException.
    /// </summary>
    public Dictionary<string, int> table = [];
}
