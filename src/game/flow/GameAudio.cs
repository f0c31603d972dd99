namespace Brakmor;

/// <summary>The audio channels of the game, by name.</summary>
public enum AudioType { Music, TankDriver, FX }

/// <summary>Plays the game's one-shot sounds.</summary>
static class GameAudio
{
    public static void PlayFx(AudioClip? clip) => AudioManager.Ins?.PlayOneShot(clip, nameof(AudioType.FX));
}
