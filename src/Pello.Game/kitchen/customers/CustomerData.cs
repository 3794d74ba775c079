using System.Numerics;
using Pello;

namespace PP.Games.KitchenCraft;

/// <summary>A customer's face.</summary>
public enum Emotion
{
    Normal = 0,
    Happy = 1,
    Sad = 2,
}

/// <summary>One face of a kind: its picture and where it sits on the body.</summary>
public sealed class EmotionData
{
    public string emotionSprite = "";
    public Vector2 emotionPos;
    public Vector2 emotionSize;
}

/// <summary>
/// One customer kind: its name and texts, its body and faces, the day it first comes, and the kind written in it
/// (which shapes a generated order; the kind drawn for a visit is the customer's own and does not enter the order).
/// </summary>
public class CustomerData : BaseScriptableObject
{
    public string LocalizationNameKey = "";
    public string LocalizationDescriptionKey = "";
    public string customerName = "";
    public CustomerType type;
    public string customerSprite = "";
    public Vector2 customerSpriteSize = new(300, 420);
    public Vector2 customerEmotionPos;
    public Vector2 customerEmotionSize;
    public string descriptions = "";
    public int unlockDay = 1;
    public List<Emotion> emotions = new();
    public List<EmotionData> emotionData = new();

    /// <summary>The face's picture and placement; a face the kind does not list is a content fault.</summary>
    public EmotionData GetEmotion(Emotion emotion)
    {
        int i = emotions.IndexOf(emotion);
        if (i < 0 || i >= emotionData.Count) throw new ArgumentException($"Emotion {emotion} not found.", nameof(emotion));
        return emotionData[i];
    }

    /// <summary>The text keys a kind's name gives it.</summary>
    public void SetKeys()
    {
        string stem = "customer_" + customerName.ToLowerInvariant().Replace(" ", "", StringComparison.Ordinal);
        LocalizationNameKey = stem + "_title";
        LocalizationDescriptionKey = stem + "_description";
    }

    public List<string> CreateDescriptionStrings() => [descriptions];
}
