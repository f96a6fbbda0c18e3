/*
 * Lists the language choices; an unset value is Other, being zero.
 */
namespace HungryFrost.Engine;

public enum SystemLanguage { Other, Russian, English }
