namespace TapShot.AssetGen.Content;

/// <summary>The kinds of character folders, with the numbers the skillEtc table writes for them.</summary>
public enum CharacterKind
{
    Skin = 1,
    Friend = 2,
    Pet = 3,
}

/// <summary>A skillEtc row: which folder, how many frames, and whether it holds its own bullet.</summary>
public sealed record CharacterEntry(CharacterKind Kind, int Number, int Frames, bool HasBullet)
{
    public string Folder => Kind switch
    {
        CharacterKind.Skin => $"game/skin/{Number}",
        CharacterKind.Friend => $"game/summon_friend/{Number}",
        _ => $"game/summon_pet/{Number}",
    };
}
