using Orvane.Content.Levels;
using Orvane.Engine.Sound;
using Orvane.Engine.Storage;
using Orvane.Game.Core;

namespace Orvane.Tests.Content.Levels;

/// <summary>The battle's sound pool keeps its two volumes in the store and hands the world volume to the listener.</summary>
public sealed class BattleVolumeTests
{
    [Fact]
    public void The_two_volumes_are_stored_reach_the_listener_and_the_interface_sources_and_come_back_in_the_next_battle()
    {
        using var b = new LevelBattle();
        Assert.Equal(1f, SoundSystem.Of(b.World).MasterVolume);

        Kelvask.AudioManager.SetVolumeSFX(0.4f);
        Kelvask.AudioManager.SetVolumeUI(0.5f);
        Assert.Equal(0.4f, KeyValueStore.Shared.GetFloat(Kelvask.AudioManager.vol_SaveString_SFX));
        Assert.Equal(0.5f, KeyValueStore.Shared.GetFloat(Kelvask.AudioManager.vol_SaveString_UI));
        Assert.Equal(0.4f, SoundSystem.Of(b.World).MasterVolume);
        Assert.All(Kelvask.AudioManager.instance!.audioSourceList_UI, v => Assert.Equal(0.5f, v.Volume));

        // The next battle reads what the store holds, whoever wrote it.
        KeyValueStore.Shared.SetFloat(Kelvask.AudioManager.vol_SaveString_SFX, 0.3f);
        b.World.LoadSceneNow(Level1.Scene);
        b.Driver.Frames(2);
        var pool = Kelvask.AudioManager.instance!;
        Assert.Equal(0.3f, SoundSystem.Of(b.World).MasterVolume);
        Assert.Equal(8, pool.audioSourceList_UI.Count);
        Assert.All(pool.audioSourceList_UI, v => Assert.Equal(0.5f, v.Volume));
        Assert.All(pool.audioSourceList, v => Assert.Equal(1f, v.Volume));
    }
}
