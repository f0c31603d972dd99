namespace Brakmor;

/// <summary>The audio channels that the game plays on, by name.</summary>
public enum AudioType { FX }

/// <summary>Plays the game's one-shot sounds.</summary>
static class GameAudio
{
    public static void PlayFx(AudioClip? clip) => AudioManager.Ins?.PlayOneShot(clip, nameof(AudioType.FX));
}
