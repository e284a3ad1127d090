/*
 * Pairs a text animator with one character index, so that code looping over characters need not
 * pass the index to each call. GetCharData hands these handles out one at a time, and each method
 * forwards to the animator's method for that index. The handle copies no character state: two
 * handles with the same animator and index act on the same character. The tween methods return
 * nothing, so code that must ease, sequence or stop a tween has to call the animator directly.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Tweening;

namespace Features.SimpleAnimation.TextAddon.Helpers;

/// <summary>A handle on one character of a text animator.</summary>
public readonly struct TextAnimatorCharData
{
    /// <summary>
    /// Null in a default value of this struct, on which every method would throw; create handles
    /// through the constructor.
    /// </summary>
    public readonly LabelTextAnimator animator;
    /// <summary>
    /// Fixed at creation and not checked again, so a handle kept while the text changes may point
    /// at another character or past the end.
    /// </summary>
    public readonly int index;

    public TextAnimatorCharData(LabelTextAnimator animator, int index)
    {
        this.animator = animator;
        this.index = index;
    }

    public void DOColorChar(Color color, float duration) => animator.DOColorChar(index, color, duration);

    public void DOFadeChar(float alpha, float duration) => animator.DOFadeChar(index, alpha, duration);

    public void DOOffsetChar(Vector3 offset, float duration) => animator.DOOffsetChar(index, offset, duration);

    public void DOPunchCharOffset(Vector3 punch, float duration, int vibrato = 10, float elastity = 1f) =>
        animator.DOPunchCharOffset(index, punch, duration, vibrato, elastity);

    public void DOPunchCharRotation(Vector3 punch, float duration, int vibrato = 10, float elastity = 1f) =>
        animator.DOPunchCharRotation(index, punch, duration, vibrato, elastity);

    public void DOPunchCharScale(Vector3 punch, float duration, int vibrato = 10, float elastity = 1f) =>
        animator.DOPunchCharScale(index, punch, duration, vibrato, elastity);

    /// <summary>
    /// The single number is spread over all three axes: 0.2 becomes (0.2, 0.2, 0.2).
    /// </summary>
    public void DOPunchCharScale(float punch, float duration, int vibrato = 10, float elastity = 1f) =>
        animator.DOPunchCharScale(index, new Vector3(punch), duration, vibrato, elastity);

    public void DORotateChar(Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        animator.DORotateChar(index, eulerDegrees, duration, mode);

    public void DOScaleChar(Vector3 scale, float duration) => animator.DOScaleChar(index, scale, duration);

    public void DOScaleChar(float scale, float duration) => animator.DOScaleChar(index, new Vector3(scale), duration);

    /// <summary>
    /// Shakes only in the X and Y plane: a strength of 5 becomes (5, 5, 0). Use the vector overload
    /// to move along Z as well.
    /// </summary>
    public void DOShakeCharOffset(float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        animator.DOShakeCharOffset(index, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    public void DOShakeCharOffset(float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        animator.DOShakeCharOffset(index, duration, strength, vibrato, randomness, fadeOut);

    public void DOShakeCharRotation(float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        animator.DOShakeCharRotation(index, duration, strength, vibrato, randomness, fadeOut);

    public void DOShakeCharScale(float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        animator.DOShakeCharScale(index, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// Unlike the single-number offset shake, this one fills Z too.
    /// </summary>
    public void DOShakeCharScale(float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        animator.DOShakeCharScale(index, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// The bytes become floats through the implicit conversion, since the animator works with
    /// Color.
    /// </summary>
    public void SetCharColor(Color32 color) => animator.SetCharColor(index, color);

    public void SetCharOffset(Vector3 offset) => animator.SetCharOffset(index, offset);

    public void SetCharRotation(Vector3 eulerDegrees) => animator.SetCharRotation(index, eulerDegrees);

    public void SetCharScale(Vector3 scale) => animator.SetCharScale(index, scale);

    /// <summary>
    /// Rounds each channel to eight bits, so a colour read here and written back can shift
    /// slightly: an alpha of 0.5 returns as 128 / 255, about 0.502.
    /// </summary>
    public Color32 GetCharColor() => animator.GetCharColor(index);

    public Vector3 GetCharOffset() => animator.GetCharOffset(index);

    public Vector3 GetCharRotation() => animator.GetCharRotation(index);

    public Vector3 GetCharScale() => animator.GetCharScale(index);
}
