/*
 * Element-by-element arithmetic on resource lists; the forms taking two lists need equal lengths
 * and otherwise leave the list as it is. Float lists keep their fractions, while integer lists
 * lose them, by truncation when adding and through Round when multiplying.
 */
namespace Orvane.Game.Core;

/// <summary>Cost, sell-value and gain arithmetic on resource lists; each changes the list it is given and returns it.</summary>
public sealed partial class RscManager
{
    public static List<int> ApplyModifier(List<int> list, List<float> mod)
    {
        if (list.Count == mod.Count)
        {
            for (var i = 0; i < list.Count; i++)
            {
                // The cast drops the fraction towards zero: 2.9 adds 2 and -2.9 subtracts 2.
                list[i] += (int)mod[i];
            }
        }

        return list;
    }

    public static List<float> ApplyModifier(List<float> list, List<float> mod)
    {
        if (list.Count == mod.Count)
        {
            for (var i = 0; i < list.Count; i++)
            {
                list[i] += mod[i];
            }
        }

        return list;
    }

    public static List<int> ApplyMultiplier(List<int> list, float mul)
    {
        for (var i = 0; i < list.Count; i++)
        {
            // Halves go to the even number: 5 * 0.5 gives 2, and 7 * 0.5 gives 4.
            list[i] = Round(list[i] * mul);
        }

        return list;
    }

    public static List<float> ApplyMultiplier(List<float> list, List<float> mul)
    {
        if (list.Count == mul.Count)
        {
            for (var i = 0; i < list.Count; i++)
            {
                list[i] *= mul[i];
            }
        }

        return list;
    }

    public static List<float> ApplyMultiplier(List<float> list, float mul)
    {
        for (var i = 0; i < list.Count; i++)
        {
            list[i] *= mul;
        }

        return list;
    }
}
