namespace Farlane.Engine.Audio;

/// <summary>One group held down while another sounds; moves linearly in decibels, once a block.</summary>
internal sealed class Duck(MixerGroup trigger, float amountDecibels, float attackSeconds, float releaseSeconds, float thresholdGain)
{
    const float BlockSeconds = AudioMixer.FramesPerStep / (float)AudioClip.SampleRate;

    public float Decibels { get; private set; }

    /// <summary>Reads the trigger's last block, so the order of groups in the tree does not matter.</summary>
    public void Follow()
    {
        if (trigger.Peak > thresholdGain)
            Decibels = attackSeconds <= 0f ? amountDecibels : MathF.Max(amountDecibels, Decibels + amountDecibels * BlockSeconds / attackSeconds);
        else
            Decibels = releaseSeconds <= 0f ? 0f : MathF.Min(0f, Decibels - amountDecibels * BlockSeconds / releaseSeconds);
    }
}
