using System.Reflection;
using Orvane.Content.Texts;
using Orvane.Engine.Storage;
using Orvane.Game.Core.Databases;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Storage;
using Orvane.Tests.Game.Profile;

namespace Orvane.Tests.Game.Editor;

/// <summary>A menu world over a temporary data folder; the data folder the tests had before comes back afterwards.</summary>
public sealed class EditorProfile : IDisposable
{
    private static readonly FieldInfo DataField = typeof(DataFolders).GetField("data", BindingFlags.NonPublic | BindingFlags.Static)!;
    private readonly object? before = DataField.GetValue(null);

    /// <summary>A game on a folder of its own, or on one handed in that outlives it, so a test can start the game again.</summary>
    public EditorProfile(Orvane.Tests.Engine.Storage.TempFolder? folder = null) =>
        Profile = new ProfileWorld(before: static _ => DataAssets.Register(LanguageSystem.fileName, static () => LocalizationTable.Text), folder: folder);

    /// <summary>What the player reads for a key in English, from the game's own text table.</summary>
    public static string English(string key) => TextTable.Parse(LocalizationTable.Text).English[key];

    public ProfileWorld Profile { get; }


    public SaveManager Save => Profile.Save;

    public List<string> Maps => Save.userData.customLevels;

    public string Thumbnails => Path.Combine(Profile.Folder.Path, "CustomMaps");

    public string ThumbnailOf(string id) => Path.Combine(Thumbnails, id + ".png");

    /// <summary>Answers the yes/no popup that shows now.</summary>
    public void Answer(bool yes)
    {
        var question = Array.Find(Profile.Popups.popupData, p => p.type == Orvane.Game.Profile.Popups.PopupType.YES_NO)!;
        Assert.True(question.targetObj!.ActiveSelf);
        question.buttons[yes ? 0 : 1]!.OnClick.Fire();
        question.targetObj.SetActive(false);
    }

    public void Dispose()
    {
        Profile.Dispose();
        DataField.SetValue(null, before);
    }
}
