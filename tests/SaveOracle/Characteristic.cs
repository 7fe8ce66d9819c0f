// Outside any namespace on purpose: the save names its types without one (see SaveOracle.csproj).
[Serializable]
public class Characteristic
{
    public int value;
    public int maxValue;
    public int k;
    public bool plus;
    public bool percent;
    public int bonus;
    public bool isUp;

    public Characteristic(int v, int mV, int kC, bool pl, bool per)
    {
        value = v;
        maxValue = mV;
        k = kC;
        plus = pl;
        percent = per;
        bonus = v;
    }
}
