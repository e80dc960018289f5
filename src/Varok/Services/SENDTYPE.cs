namespace Varok.Services;

/// <summary>The HTTP methods; a member's name is what is sent.</summary>
public enum SENDTYPE
{
    GET,
    POST,
    PUT,
    DELETE,
}
