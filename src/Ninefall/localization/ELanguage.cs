/// <summary>The languages the interface speaks; the stored choice is the value's name.</summary>
public enum ELanguage
{
    SimplifiedChinese = 0,
    TraditionalChinese = 1,
    English = 2,
}
