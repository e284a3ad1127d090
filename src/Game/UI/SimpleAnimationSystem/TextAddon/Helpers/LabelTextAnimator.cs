/*
 * Forwards per-character reads, writes and tweens to one label, adding a disposed flag and a
 * character count that respects it. Callers take an index from 0 up to, but not including,
 * CharacterCount, and it reaches the label unchanged. No character values are stored here, so the
 * getters return what the label reports. TextAnimatorHolder makes an animator on demand and
 * disposes it when its object is disabled, while the text presets size their loops by
 * CharacterCount.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace Features.SimpleAnimation.TextAddon.Helpers;

/// <summary>Reads, sets and tweens the colour, offset, rotation and scale of each character of one label.</summary>
public sealed class LabelTextAnimator : IDisposable
{
    public LabelTextAnimator(Label label) => Label = label;

    public Label Label { get; }

    /// <summary>Characters of the label's visible text, read anew at every call.</summary>
    public int CharacterCount => IsDisposed || !Label.IsAlive ? 0 : Label.CharacterCount;

    /// <summary>
    /// Set by Dispose and never cleared. From then on CharacterCount is 0, so loops bounded by it
    /// do nothing.
    /// </summary>
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// The tween methods return their tween so the caller can shape it further: the fade and move
    /// presets set an ease and insert it into a staggered sequence.
    /// </summary>
    public Tween DOColorChar(int index, Color color, float duration) => Label.CharColorTo(index, color, duration);

    public Tween DOFadeChar(int index, float alpha, float duration) => Label.CharAlphaTo(index, alpha, duration);

    public Tween DOOffsetChar(int index, Vector3 offset, float duration) => Label.CharOffsetTo(index, offset, duration);

    public Tween DORotateChar(int index, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Label.CharRotationTo(index, eulerDegrees, duration, mode);

    public Tween DOScaleChar(int index, Vector3 scale, float duration) => Label.CharScaleTo(index, scale, duration);

    /// <summary>
    /// The punch methods take the vector before the duration, whereas the shake methods take the
    /// duration first.
    /// </summary>
    public Tween DOPunchCharOffset(int index, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Label.CharPunchOffset(index, punch, duration, vibrato, elasticity);

    public Tween DOPunchCharRotation(int index, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Label.CharPunchRotation(index, punch, duration, vibrato, elasticity);

    public Tween DOPunchCharScale(int index, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Label.CharPunchScale(index, punch, duration, vibrato, elasticity);

    public Tween DOShakeCharOffset(int index, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Label.CharShakeOffset(index, duration, strength, vibrato, randomness, fadeOut);

    public Tween DOShakeCharRotation(int index, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Label.CharShakeRotation(index, duration, strength, vibrato, randomness, fadeOut);

    public Tween DOShakeCharScale(int index, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Label.CharShakeScale(index, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// Includes the alpha. The fade preset reads the colour here, replaces only A and writes it
    /// back through SetCharColor.
    /// </summary>
    public Color GetCharColor(int index) => Label.GetCharColor(index);

    public void SetCharColor(int index, Color color) => Label.SetCharColor(index, color);

    public Vector3 GetCharOffset(int index) => Label.GetCharOffset(index);

    public void SetCharOffset(int index, Vector3 offset) => Label.SetCharOffset(index, offset);

    public Vector3 GetCharRotation(int index) => Label.GetCharRotation(index);

    public void SetCharRotation(int index, Vector3 eulerDegrees) => Label.SetCharRotation(index, eulerDegrees);

    public Vector3 GetCharScale(int index) => Label.GetCharScale(index);

    public void SetCharScale(int index, Vector3 scale) => Label.SetCharScale(index, scale);

    /// <summary>Lets go of the label; the next animator starts from its text as it then is.</summary>
    public void Dispose() => IsDisposed = true;
}
