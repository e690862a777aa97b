using System.Collections;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;

namespace Orvane.Game.Profile.Localization;

/// <summary>
/// Base of the components that show something per language. While enabled it follows every change of
/// language, once a language system exists.
/// </summary>
public abstract class DictionaryComponent : Component
{
    private Action? listening;

    /// <summary>Shows the content of the current language.</summary>
    public abstract void UpdateText();

    protected sealed override void OnEnable()
    {
        StartRoutine(ListenWhenReady());
        OnEnabled();
    }

    protected sealed override void OnDisable()
    {
        if (listening is not null)
        {
            LanguageSystem.Instance?.OnLanguageChanged -= listening;
            listening = null;
        }

        OnDisabled();
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    private IEnumerator ListenWhenReady()
    {
        yield return Wait.Until(() => LanguageSystem.Instance is not null);
        if (listening is null)
        {
            listening = UpdateText;
            LanguageSystem.Instance!.OnLanguageChanged += listening;
        }
    }
}
