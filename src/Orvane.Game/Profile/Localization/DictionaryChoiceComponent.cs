/*
 * Fills a drop-down with translated texts when the component is enabled, when the language
 * changes, and once a language system appears after the start; without a system or a drop-down an
 * update does nothing.
 */
using System.Collections;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Profile.Localization;

/// <summary>Shows the texts of <see cref="Keys"/> as the choices of its drop-down list, keeping the one chosen.</summary>
public sealed class DictionaryChoiceComponent : DictionaryComponent
{
    public string[] Keys = [];
    public Dropdown? choice;

    protected override void OnCreate() => choice ??= SceneObject.GetComponent<Dropdown>();

    protected override void OnStart() => StartRoutine(RefreshWhenReady());

    protected override void OnEnabled()
    {
        if (LanguageSystem.Instance is not null)
        {
            UpdateText();
        }
    }

    public override void UpdateText()
    {
        if (LanguageSystem.Instance is not { } language || choice is null)
        {
            return;
        }

        choice.Options.Clear();
        foreach (var key in Keys)
        {
            choice.Options.Add(language.GetValueByKey(key));
        }

        // The options were rebuilt in the order of Keys, so the same index still means the same
        // entry; setting it without notifying keeps a change of language from passing as a choice.
        choice.SetValueWithoutNotify(choice.Value);
    }

    private IEnumerator RefreshWhenReady()
    {
        yield return Wait.Until(() => LanguageSystem.Instance is not null);
        UpdateText();
    }
}
