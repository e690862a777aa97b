using System.Globalization;

namespace Orvane.Game.Units;

/// <summary>
/// The floating text of a hit ("12") or a heal ("+12"), made once per amount: a battle deals the same
/// few amounts over and over, and a new string for each hit is garbage for every frame.
/// </summary>
internal static class DamageTexts
{
    private const int Most = 1024;
    private static readonly Dictionary<float, string> Texts = [];

    public static string Of(float damage)
    {
        if (!Texts.TryGetValue(damage, out var text))
        {
            if (Texts.Count >= Most)
            {
                Texts.Clear();
            }

            text = damage >= 0 ? damage.ToString(CultureInfo.InvariantCulture) : "+" + (-damage).ToString(CultureInfo.InvariantCulture);
            Texts[damage] = text;
        }

        return text;
    }
}
