// Outside any namespace on purpose: the save names its types without one (see SaveOracle.csproj).
[Serializable]
public struct Settings
{
    public bool mute;
    public float music;
    public float sound;
    public float joystick;
    public bool firstStart;
}
