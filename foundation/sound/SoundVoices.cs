using Engine;

namespace DovraCommon.SoundManager;

/// <summary>
/// The sounds playing now, all of them and per key, and their removal. Stopping only queues a sound: it stays
/// active and keeps playing until the next tick removes it, runs its finish callback once and destroys it. A
/// queued sound no longer counts against the cap and is never taken back a second time.
/// </summary>
internal sealed class SoundVoices
{
    private readonly List<AudioSourceWrapper> activeSounds = new();
    private readonly List<AudioSourceWrapper> soundsToRemove = new();
    private readonly HashSet<AudioSourceWrapper> queuedForRemoval = new();
    private readonly Dictionary<string, List<AudioSourceWrapper>> activeSoundsByKey = new(StringComparer.Ordinal);

    /// <summary>In the order they started.</summary>
    public IReadOnlyList<AudioSourceWrapper> All => activeSounds;

    /// <summary>
    /// Before a sound of <paramref name="key"/> starts: over the cap, the newest sound that may be taken back is
    /// stopped; at the key's limit, the newest sound of the key is stopped.
    /// </summary>
    public void MakeRoomFor(string key, int maxSoundsCount, int? keyLimit)
    {
        if (activeSounds.Count - queuedForRemoval.Count + 1 > maxSoundsCount)
        {
            for (var i = activeSounds.Count - 1; i >= 0; i--)
            {
                var candidate = activeSounds[i];
                if (candidate.IsAlive() && !candidate.ShouldIgnoreLimit && !queuedForRemoval.Contains(candidate))
                {
                    Stop(candidate);
                    break;
                }
            }
        }

        if (!activeSoundsByKey.TryGetValue(key, out var ofKey))
        {
            return;
        }

        // A key's list is pruned only here, when the key plays again.
        for (var i = ofKey.Count - 1; i >= 0; i--)
        {
            if (!ofKey[i].IsAlive() || !ofKey[i].IsValid)
            {
                ofKey.RemoveAt(i);
            }
        }

        if (keyLimit is { } limit && ofKey.Count >= limit && ofKey.Count > 0)
        {
            var newest = ofKey[^1];
            ofKey.RemoveAt(ofKey.Count - 1);
            Stop(newest);
        }
    }

    public void Add(string key, AudioSourceWrapper wrapper)
    {
        activeSounds.Add(wrapper);
        if (!activeSoundsByKey.TryGetValue(key, out var ofKey))
        {
            ofKey = new List<AudioSourceWrapper>();
            activeSoundsByKey[key] = ofKey;
        }

        ofKey.Add(wrapper);
    }

    /// <summary>Queues an active sound for removal at the next tick; false when it is not active.</summary>
    public bool Stop(AudioSourceWrapper? wrapper)
    {
        if (!wrapper.IsAlive() || !activeSounds.Contains(wrapper))
        {
            return false;
        }

        Queue(wrapper);
        return true;
    }

    /// <summary>Advances every sound, queues the finished ones, then removes what is queued and what was destroyed.</summary>
    public void Tick(float deltaTime)
    {
        var sawDestroyed = false;
        for (var i = 0; i < activeSounds.Count; i++)
        {
            var wrapper = activeSounds[i];
            if (!wrapper.IsAlive())
            {
                sawDestroyed = true;
                continue;
            }

            wrapper.CustomUpdate(deltaTime);
            if (wrapper.IsDone)
            {
                Queue(wrapper);
            }
        }

        for (var i = 0; i < soundsToRemove.Count; i++)
        {
            var wrapper = soundsToRemove[i];
            if (!wrapper.IsAlive() || !activeSounds.Remove(wrapper))
            {
                continue;
            }

            wrapper.FinishPlayCallback?.Invoke(wrapper);
            EngineObject.Destroy(wrapper.GameObject);
        }

        if (sawDestroyed)
        {
            for (var i = activeSounds.Count - 1; i >= 0; i--)
            {
                if (!activeSounds[i].IsAlive())
                {
                    activeSounds.RemoveAt(i);
                }
            }
        }

        soundsToRemove.Clear();
        queuedForRemoval.Clear();
    }

    private void Queue(AudioSourceWrapper wrapper)
    {
        if (queuedForRemoval.Add(wrapper))
        {
            soundsToRemove.Add(wrapper);
        }
    }
}
