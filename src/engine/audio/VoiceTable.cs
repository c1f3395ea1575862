namespace Farlane.Engine.Audio;

/// <summary>
/// Every voice the mixer knows: the playing and paused ones the sources hold, and the tails fading out. Above the
/// voice limit the least important voices go quiet with a fade but keep their time, so being over the limit never
/// changes what the logic sees.
/// </summary>
internal static class VoiceTable
{
    /// <summary>Tails are a few milliseconds long; when all are busy a cut goes without one.</summary>
    const int MostTails = 64;

    static readonly List<Voice> voices = [];
    static readonly List<Voice> ranked = [];
    static readonly List<Voice> tails = [];
    static readonly Stack<Voice> spare = [];
    static readonly Comparison<Voice> importance = CompareImportance;
    static long started;

    public static int Playing => voices.Count;

    public static int Audible
    {
        get
        {
            var audible = 0;
            foreach (var voice in voices) if (voice.Audible) audible++;
            return audible;
        }
    }

    public static Voice Take(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        var voice = spare.Count > 0 ? spare.Pop() : new Voice();
        voice.Start(clip, source, oneShot, volumeScale, started++);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Ends a voice at once; what was heard of it fades out.</summary>
    public static void Release(Voice voice)
    {
        FadeOut(voice);
        voices.Remove(voice);
        Recycle(voice);
    }

    /// <summary>Leaves a fading copy of the voice behind, if anything of it has been heard.</summary>
    public static void FadeOut(Voice voice)
    {
        if (!voice.Audible || voice.Fresh || voice.State != VoiceState.Playing || tails.Count >= MostTails) return;
        var tail = spare.Count > 0 ? spare.Pop() : new Voice();
        tail.BecomeTailOf(voice);
        tails.Add(tail);
    }

    public static void Render(AudioListener? listener, int maxVoices, int frames)
    {
        Aim(listener);
        Choose(maxVoices);
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (voice.State != VoiceState.Playing) continue;
            if (voice.Audible) voice.Render(voice.Group.Bus, frames);
            else voice.Skip(frames);
        }
        for (var i = 0; i < tails.Count; i++) tails[i].Render(tails[i].Group.Bus, frames);
        EndFinished();
    }

    static void Aim(AudioListener? listener)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (voice.State != VoiceState.Playing) continue;
            voice.Source!.Aim(voice, listener);
            if (!voice.Fresh) continue;
            voice.GainLeft = voice.TargetLeft;
            voice.GainRight = voice.TargetRight;
        }
    }

    static void Choose(int maxVoices)
    {
        ranked.Clear();
        for (var i = 0; i < voices.Count; i++)
            if (voices[i].State == VoiceState.Playing) ranked.Add(voices[i]);
        if (ranked.Count > maxVoices) ranked.Sort(importance);
        for (var i = 0; i < ranked.Count; i++)
        {
            var voice = ranked[i];
            var audible = i < maxVoices;
            if (audible == voice.Audible) { voice.Fresh = false; continue; }
            if (audible && !voice.Fresh) voice.FadeIn();
            if (!audible) FadeOut(voice);
            voice.Audible = audible;
            voice.Fresh = false;
        }
    }

    static void EndFinished()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (!voice.Finished) continue;
            voices.RemoveAt(i);
            voice.Source!.Ended(voice);
            Recycle(voice);
        }
        for (var i = tails.Count - 1; i >= 0; i--)
        {
            if (!tails[i].Finished) continue;
            Recycle(tails[i]);
            tails.RemoveAt(i);
        }
    }

    static void Recycle(Voice voice)
    {
        voice.State = VoiceState.Free;
        voice.Source = null;
        voice.Audible = false;
        spare.Push(voice);
    }

    /// <summary>Lower priority numbers first, then the louder, then the newer.</summary>
    static int CompareImportance(Voice a, Voice b)
    {
        if (a.Priority != b.Priority) return a.Priority.CompareTo(b.Priority);
        var loud = b.Loudness.CompareTo(a.Loudness);
        return loud != 0 ? loud : b.Order.CompareTo(a.Order);
    }
}
