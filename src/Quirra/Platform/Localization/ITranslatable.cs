namespace Quirra.Platform.Localization;

/// <summary>
/// A component that shows translated text and can show it again in another language: told after the
/// interface language changed, it looks its texts up once more.
/// </summary>
public interface ITranslatable
{
    void Retranslate();
}
