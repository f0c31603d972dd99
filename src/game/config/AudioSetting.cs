/*
 * Holds the mixer and clips of one settings asset, which Setting.LoadAllSetting puts in
 * Setting.audioSetting. The load path ends in the class name, so the class and its asset must be
 * renamed together. Each field may be null when nothing is assigned.
 */
using Vantor.Common;

namespace Brakmor;

/// <summary>The game's sounds, and the mixer that the sound switch turns down.</summary>
[CreatAble]
public class AudioSetting : SettingBase
{
    public AudioMixer? audioMixer;

    public AudioClip? Tank_Born;
    public AudioClip? Tank_Attack;
    public AudioClip? Tank_Hit;
    public AudioClip? Tank_Die;
    public AudioClip? Tank_Revive;
    public AudioClip? Tank_Upgrade;
    public AudioClip? Tank_Move;
    public AudioClip? Tank_Wait;
    public AudioClip? Enemy_Born;
    public AudioClip? Enemy_Die;
    public AudioClip? Victory;
    public AudioClip? Lose;
    public AudioClip? CountDown1;
    public AudioClip? CountDown2;
    public AudioClip? TimeOut;
    public AudioClip? Gold_get;
    public AudioClip? Item_Flash;
    public AudioClip? Item_Get;
    public AudioClip? Click;
}
