namespace Orvane.Game.Units;

/// <summary>
/// Lists of units that a step fills and empties again (targets in range, creeps in a blast), lent out and
/// handed back so that the battle's queries do not allocate. A list that is not handed back is only garbage.
/// </summary>
internal static class UnitLists
{
    [ThreadStatic]
    private static Stack<List<Unit>>? free;

    public static List<Unit> Rent() => free is { Count: > 0 } f ? f.Pop() : [];

    public static void Return(List<Unit> list)
    {
        list.Clear();
        (free ??= new Stack<List<Unit>>()).Push(list);
    }
}
