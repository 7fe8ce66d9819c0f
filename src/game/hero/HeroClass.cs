namespace Gloomhold.Game.Hero;

/// <summary>The hero record's characteristic table and the artifact bonuses.</summary>
[Serializable]
public class HeroClass : CharactersClass
{
    /// <summary>Puts the twelve characteristics into <see cref="CharactersClass.characterList"/> in the
    /// order of <see cref="Bonus"/>, so an artifact's bonus kind indexes the list directly.</summary>
    public void CreateCharacteristicList() => characterList = NamedCharacteristics();

    /// <summary>The named characteristic fields in the order of <see cref="Bonus"/> (entries of a
    /// loaded record may be null until it is checked).</summary>
    internal Characteristic[] NamedCharacteristics() =>
        [fire, ice, electricity, death, attack, helth, armor, accurcy, miner, jesus, medal, lucky];

    /// <summary>Recomputes every characteristic's value and <c>isUp</c> from its own value and the
    /// artifacts that the hero has equipped, looked up in <paramref name="catalogue"/>.</summary>
    public void UpdateAbilitys(ItemDataBase? catalogue)
    {
        var equipped = currentArtifactes;
        for (var i = 0; i < characterList.Length; i++)
        {
            var c = characterList[i];
            c.value = c.bonus;
            var sum = 0;
            // With nothing equipped the catalogue is not needed (a fresh hero is built before it loads).
            if (equipped.Count > 0)
            {
                var artifactes = catalogue?.artifactes;
                foreach (var position in equipped)
                    if (artifactes != null && position >= 0 && position < artifactes.Count && (int)artifactes[position].bonus == i)
                        sum = Saturating.Add(sum, artifactes[position].bonusValue);
            }
            c.value = Saturating.Add(c.value, sum);
            c.isUp = sum > 0;
            if (c.value > c.maxValue)
                c.value = c.maxValue;
        }
    }
}
