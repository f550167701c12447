namespace Qel.Stuck;

public sealed partial class GameData
{
    /// <summary>The player's entry for a skill, summon, item, skin or pet. Its fields are part of the save-file format.</summary>
    [Serializable]
    public sealed class SkillData
    {
        public readonly GameData game;
        internal readonly ushort _Id;
        internal uint _Level;

        internal SkillData(GameData game, ushort id, uint level = 0)
        {
            this.game = game;
            _Id = id;
            _Level = level;
        }

        public ushort Id => _Id;

        /// <summary>Number of purchases; for an item, the number of uses held.</summary>
        public uint Level { get => _Level; set => _Level = value; }

        public override bool Equals(object? obj) => obj is SkillData other && other._Id == _Id;

        public override int GetHashCode() => _Id;
    }
}
