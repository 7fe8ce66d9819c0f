// Outside any namespace on purpose: the save names its types without one (see SaveOracle.csproj).
[Serializable]
public class HeroClass : CharactersClass
{
}
