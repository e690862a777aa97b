using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;

namespace Orvane.Game.Profile.Popups;

public enum PopupType
{
    WARNING = 0,
    YES_NO = 1,
}

/// <summary>
/// Shows a message in one of the scene's prepared popups: a warning to acknowledge, or a yes/no question
/// whose answer goes to a callback. Closing is left to the buttons' own handlers in the scene.
/// </summary>
public sealed class PopupManager : SingletonBase<PopupManager>
{
    public PopupData[] popupData = [];

    /// <summary>The last message shown, for logs and for checks that no popup opened.</summary>
    public string? LastMessage { get; private set; }

    public void ShowPopup(string _message, PopupType _type, Action<bool>? result = null)
    {
        var entry = Array.Find(popupData, p => p is not null && p.type == _type);
        if (entry is null)
        {
            Log.Warning($"PopupManager: no {_type} popup in the scene for \"{_message}\"");
            return;
        }

        LastMessage = _message;
        entry.targetText?.Text = _message;
        entry.targetObj?.SetActive(true);
        if (_type == PopupType.YES_NO)
        {
            entry.Ask(result);
        }
    }

    public sealed class PopupData
    {
        public PopupType type;
        public SceneObject? targetObj;
        public Label? targetText;

        /// <summary>For a question: element 0 answers yes, element 1 no.</summary>
        public Button?[] buttons = [];

        private Action? yes;
        private Action? no;

        internal void Ask(Action<bool>? result)
        {
            // A question shown again before it was answered must not answer the earlier caller too.
            Forget();
            if (buttons.Length < 2 || buttons[0] is not { } yesButton || buttons[1] is not { } noButton)
            {
                Log.Warning("PopupManager: the yes/no popup needs two buttons");
                return;
            }

            yes = () => Answer(result, true);
            no = () => Answer(result, false);
            yesButton.OnClick.Add(yes);
            noButton.OnClick.Add(no);
        }

        private void Answer(Action<bool>? result, bool value)
        {
            Forget();
            result?.Invoke(value);
        }

        private void Forget()
        {
            if (yes is not null && buttons.Length > 0)
            {
                buttons[0]?.OnClick.Remove(yes);
            }

            if (no is not null && buttons.Length > 1)
            {
                buttons[1]?.OnClick.Remove(no);
            }

            yes = null;
            no = null;
        }
    }
}
