namespace Orvane.Desktop.Rendering;

/// <summary>The GLSL of the field: lit meshes, their shadow pass, and the blended effects.</summary>
internal static class Shaders
{
    // The haze thickens with the depth along the view, which changes evenly across a triangle however
    // large: each vertex works it out, and the pixels between only blend it.
    private const string FogVertex = """
        uniform vec3 uCameraPos;
        uniform vec3 uCameraForward;
        out float vFogDepth;
        void fogAt(vec3 world) {
            vFogDepth = dot(world - uCameraPos, uCameraForward);
        }
        """;

    private const string FogFragment = """
        uniform vec3 uFogColour;
        uniform vec2 uFog;
        in float vFogDepth;
        vec3 applyFog(vec3 c) {
            return mix(c, uFogColour, smoothstep(uFog.x, uFog.y, vFogDepth));
        }
        """;

    /// <summary>
    /// The lit meshes' program: with the sun's shadow map read or, when shadows are off, not even looked
    /// at; with a normal per vertex blended across each face or, for flat meshes, one normal per face.
    /// </summary>
    public static (string Vertex, string Fragment) Mesh(bool shadows, bool flat)
    {
        var defines = "#version 330 core\n" + (shadows ? "#define SHADOWS\n" : "") + (flat ? "#define FLAT\n" : "");
        return (defines + MeshVertex, defines + MeshFragment);
    }

    // The normal turns by the cofactors of the model matrix: the inverse transpose up to its scale, which
    // the fragment's normalize takes out, and its sign, kept so mirrored parts stay lit from outside.
    private const string MeshVertex = """
        layout(location = 0) in vec3 aPos;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColour;
        layout(location = 3) in vec4 iM0;
        layout(location = 4) in vec4 iM1;
        layout(location = 5) in vec4 iM2;
        layout(location = 6) in vec4 iM3;
        layout(location = 7) in vec4 iTint;
        uniform mat4 uViewProj;
        uniform mat4 uLightViewProj;
        invariant gl_Position;
        out vec4 vColour;
        #ifdef FLAT
        flat out vec3 vNormal;
        #else
        out vec3 vNormal;
        #endif
        #ifdef SHADOWS
        out vec3 vLight;
        #endif
        """ + "\n" + FogVertex + """

        void main() {
            mat4 m = mat4(iM0, iM1, iM2, iM3);
            vec4 w = m * vec4(aPos, 1.0);
            fogAt(w.xyz);
            vec3 x = cross(iM1.xyz, iM2.xyz);
            float handed = dot(iM0.xyz, x) < 0.0 ? -1.0 : 1.0;
            vNormal = mat3(x, cross(iM2.xyz, iM0.xyz), cross(iM0.xyz, iM1.xyz)) * aNormal * handed;
            #ifdef FLAT
            vNormal = normalize(vNormal);
            #endif
            vColour = aColour * iTint;
            #ifdef SHADOWS
            vec4 l = uLightViewProj * w;
            vLight = l.xyz / l.w * 0.5 + 0.5;
            #endif
            gl_Position = uViewProj * w;
        }
        """;

    private const string MeshFragment = """
        in vec4 vColour;
        #ifdef FLAT
        flat in vec3 vNormal;
        #else
        in vec3 vNormal;
        #endif
        uniform vec3 uSunDir;
        uniform vec3 uSunColour;
        uniform vec3 uSkyAmbient;
        uniform vec3 uGroundAmbient;
        uniform float uAlpha;
        out vec4 fragColour;
        #ifdef SHADOWS
        in vec3 vLight;
        uniform float uShadowStrength;
        uniform vec2 uShadowTexel;
        uniform sampler2DShadow uShadowMap;

        float sunVisible(float ndl) {
            if (vLight.x <= 0.0 || vLight.x >= 1.0 || vLight.y <= 0.0 || vLight.y >= 1.0 || vLight.z >= 1.0) return 1.0;
            float bias = 0.0015 + 0.003 * (1.0 - ndl);
            float z = vLight.z - bias;
            vec2 o = uShadowTexel * 1.25;
            float s = texture(uShadowMap, vec3(vLight.xy + vec2(-o.x, -o.y), z))
                    + texture(uShadowMap, vec3(vLight.xy + vec2( o.x,  o.y), z));
            return s * 0.5;
        }
        #endif

        """ + FogFragment + """

        void main() {
            #ifdef FLAT
            vec3 n = vNormal;
            #else
            vec3 n = normalize(vNormal);
            #endif
            float ndl = max(dot(n, uSunDir), 0.0);
            float sun = ndl;
            #ifdef SHADOWS
            float lit = ndl > 0.0 ? sunVisible(ndl) : 1.0;
            sun *= mix(1.0 - uShadowStrength, 1.0, lit);
            #endif
            vec3 ambient = mix(uGroundAmbient, uSkyAmbient, n.y * 0.5 + 0.5);
            vec3 c = vColour.rgb * (ambient + uSunColour * sun);
            fragColour = vec4(applyFog(c), vColour.a * uAlpha);
        }
        """;

    public const string ShadowVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPos;
        layout(location = 3) in vec4 iM0;
        layout(location = 4) in vec4 iM1;
        layout(location = 5) in vec4 iM2;
        layout(location = 6) in vec4 iM3;
        uniform mat4 uLightViewProj;
        invariant gl_Position;
        void main() {
            gl_Position = uLightViewProj * (mat4(iM0, iM1, iM2, iM3) * vec4(aPos, 1.0));
        }
        """;

    public const string ShadowFragment = """
        #version 330 core
        void main() { }
        """;

    /// <summary>Lines, trails, particles and sprites: one vertex kind, told apart by the fourth uv component.</summary>
    public const string EffectVertex = """
        #version 330 core
        layout(location = 0) in vec3 aPos;
        layout(location = 1) in vec4 aColour;
        layout(location = 2) in vec3 aUv;
        uniform mat4 uViewProj;
        out vec4 vColour;
        out vec3 vUv;
        """ + "\n" + FogVertex + """

        void main() {
            vColour = aColour;
            vUv = aUv;
            fogAt(aPos);
            gl_Position = uViewProj * vec4(aPos, 1.0);
        }
        """;

    // The kind in vUv.z: 0 a soft-edged ribbon, 1 a soft round puff, 2 a picture, 3..4 a dashed ribbon
    // whose dash fills (kind - 3) of each period.
    public const string EffectFragment = """
        #version 330 core
        in vec4 vColour;
        in vec3 vUv;
        uniform sampler2D uTexture;
        out vec4 fragColour;
        """ + FogFragment + """

        void main() {
            vec4 c = vColour;
            float kind = vUv.z;
            if (kind < 0.5 || kind >= 2.5) {
                float across = abs(vUv.y * 2.0 - 1.0);
                c.a *= 1.0 - smoothstep(0.7, 1.0, across);
                if (kind >= 2.5) {
                    float duty = kind - 3.0;
                    float f = fract(vUv.x);
                    float w = fwidth(vUv.x) * 1.5;
                    c.a *= smoothstep(0.0, w, f) * (1.0 - smoothstep(duty - w, duty, f));
                }
            } else if (kind < 1.5) {
                float r = length(vUv.xy * 2.0 - 1.0);
                c.a *= 1.0 - smoothstep(0.35, 1.0, r);
            } else {
                c *= texture(uTexture, vUv.xy);
            }

            if (c.a < 0.004) discard;
            fragColour = vec4(applyFog(c.rgb), c.a);
        }
        """;
}
