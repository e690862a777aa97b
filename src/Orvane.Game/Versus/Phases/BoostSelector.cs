using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core.Balance;

namespace Orvane.Game.Versus;

/// <summary>The boost picker: the choice rides with the next wave-start message and ends with the wave.</summary>
public sealed class BoostSelector : Component
{
    public SceneObject? boostScreen;
    public Label? selectedBoostText;
    public Label? ownBoostText;

    public void OnClick() => boostScreen?.SetActive(!boostScreen.ActiveSelf);

    public void SelectBoost(int _index)
    {
        if (!Enum.IsDefined((BOOST_TYPE)_index))
        {
            return;
        }

        Statics.MySelectedBoost = _index;
        if (ownBoostText is not null)
        {
            ownBoostText.Text = VersusTexts.BoostName(_index);
        }

        boostScreen?.SetActive(false);
    }
}
