// Outside any namespace on purpose: the save names its types without one (see SaveOracle.csproj).
[Serializable]
public class CharactersClass
{
    /// <summary>
    /// The serializer stores an enum member as its number, so the order here is part of the save:
    /// nul is 0 and neutral is 3, and inserting a member earlier would shift those after it.
    /// </summary>
    public enum Carma { nul, bastard, negative, neutral, positive, divine }

    public enum StatePlayerForDialogue
    {
        FirstMeet, CommonMeet, QuestMeet, ItemMeet, OrgeMeet, GolemMeet, MinoMeet, IfritMeet, DemonMeet,
        BastardMeet, NegativeMeet,
    }

    /// <summary>
    /// The serializer writes fields under their names, so renaming one breaks the match with the
    /// stored record.
    /// </summary>
    public string name = "";
    public int level;
    public int playerLevel;
    public int gold;
    public int keys;
    public int score;
    public int experience;
    public int experiencePoint;
    public int experiencePointBonus;
    public int currentExperience;
    /// <summary>
    /// A struct, so it is all zero and false until the PlayerClass constructor assigns it.
    /// </summary>
    public Settings settings;
    public List<int> inventorySword = [];
    public int indicatorSwordList = 1;
    public int currentSwordIndex;
    [NonSerialized]
    public object? sword;
    public int indicatorRelicList;
    public int indicatorStory;
    public int indicatorStoryDialogue;
    public List<int> inventoryArtifacte = [];
    public List<int> currentArtifactes = [];
    public int cellArtifactes;
    /// <summary>
    /// Empty until PlayerClass fills it with the same objects the fields below hold, fire at index
    /// 0 and attack at 4. A change made through either shows in both, but assigning a new object to
    /// a field leaves the table on the old one.
    /// </summary>
    public Characteristic[] characterList = [];
    public Characteristic attack = new(1, 99, 1, true, false);
    /// <summary>
    /// Starts with value 100, maxValue 999 and k 10; the constructor also copies the 100 into
    /// bonus.
    /// </summary>
    public Characteristic helth = new(100, 999, 10, false, false);
    public Characteristic armor = new(1, 99, 1, false, false);
    public Characteristic accurcy = new(45, 80, 1, false, true);
    public Characteristic miner = new(0, 99, 1, true, false);
    public Characteristic jesus = new(25, 55, 1, false, true);
    public Characteristic medal = new(0, 999, 50, true, true);
    public Characteristic lucky = new(1, 25, 1, false, false);
    public Characteristic fire = new(0, 99, 1, false, false);
    public Characteristic ice = new(0, 99, 1, false, false);
    public Characteristic electricity = new(0, 99, 1, false, false);
    public Characteristic death = new(0, 99, 1, false, false);
    public StatePlayerForDialogue statePlayerForDialogue;
    public bool itemMeet;
    public bool storyMeet;
    public bool bossMeet;
    public bool demonMeet;
    public bool firstBoss;
    public bool firstDemon;
    public bool firstDead;
    /// <summary>
    /// Set explicitly, because the default would be nul.
    /// </summary>
    public Carma carma = Carma.neutral;
    public int nul;
    public bool currentDead;
    public int dungeonLevel;
    public int gameLevel = 1;
}
